/*
 * Remembers which countries and seas a country's regions touch. Each question passes through
 * Current, which compares the session's border revision with the one last surveyed and, when they
 * differ, has Survey rebuild the answers together.
 */
namespace Ondrel.Gameplay;

/// <summary>What a country's land touches. The computer asks constantly, so the answers are kept until a region changes hands.</summary>
internal sealed class Borders(Country country, int countriesInGame)
{
    private readonly bool[] _touchesCountry = new bool[countriesInGame];
    private bool _touchesCaspianSea;
    private bool _touchesOtherSea;
    private int _revision = -1;

    public bool TouchesCaspianSea => Current()._touchesCaspianSea;

    public bool TouchesOtherSea => Current()._touchesOtherSea;

    public bool Touches(Country other) => Current()._touchesCountry[other.Index];

    private Borders Current()
    {
        if (_revision != country.Session.BorderRevision)
            Survey();
        return this;
    }

    private void Survey()
    {
        _revision = country.Session.BorderRevision;
        _touchesCaspianSea = _touchesOtherSea = false;
        Array.Clear(_touchesCountry);
        foreach (var region in country.Regions)
        {
            _touchesCaspianSea |= region.Data.BordersCaspianSea;
            _touchesOtherSea |= region.Data.BordersOtherSea;
            // Neighbours owned by the country itself are marked too, so once it holds two
            // adjoining regions, Touches answers true for the country itself.
            foreach (var neighbour in region.NeighbourSpan)
                _touchesCountry[neighbour.Owner.Index] = true;
        }
    }
}
