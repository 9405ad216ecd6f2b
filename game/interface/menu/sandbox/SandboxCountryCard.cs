using Ondrel.Data;

namespace Interface.Popups;

/// <summary>A country to paint with or to lead. A locked one leads to the shop instead.</summary>
public sealed class SandboxCountryCard : CountryCard
{
    private const float FlagWidth = 60;

    private readonly Text _note = new Text(style: Theme.Caption).Centered().OneLine();

    public SandboxCountryCard(Ondrel.Data.Country country, Action<Ondrel.Data.Country> pick)
        : base(country, flagWidth: FlagWidth)
    {
        Body.Add(_note);
        Clicked += () =>
        {
            if (IsLocked)
                Windows.Instance.Shop.ShowCountries();
            else
                pick(country);
        };
    }

    /// <param name="note">By default, how much land the country has.</param>
    public void UpdateState(GameSession session, bool isChosen, Func<string>? note = null)
    {
        (IsLocked, IsChosen) = (!DataController.Instance.Player.IsUnlocked(Country), isChosen);
        var regions = session.CountriesById[Country.ID].Regions.Count;
        var key = regions > 0 ? "Sandbox_Region_Count_Key" : Country.IsCustom ? "Sandbox_Custom_Key" : "Sandbox_Landless_Key";
        _note.Localize(note ?? (() => Texts.GetTranslate(key).WithAmount(regions)));
    }
}
