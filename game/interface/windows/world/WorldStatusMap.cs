/*
 * Paints a world map by each region owner's relation to one selected country and explains the
 * colours in a legend. The constructor sets up the view and the legend, and Show recolours the
 * regions for a selection. The legend uses the same colour fields as the painting, so changing one
 * keeps both in step.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Interface.Popups;

/// <summary>The whole world, coloured as one country sees it: its own lands, its allies' and its enemies'.</summary>
public sealed class WorldStatusMap : Widget
{
    // The map thins these to a wash over parchment, where a duller blue would turn grey.
    public static readonly SKColor SelectedRegionColor = new(0, 70, 255);
    public static readonly SKColor AllyRegionColor = new(0, 165, 40);
    public static readonly SKColor EnemyRegionColor = new(237, 41, 57);
    public static readonly SKColor DefaultRegionColor = SKColors.White;

    /// <summary>
    /// Out of 255, so a swatch is filled at about half opacity, while its border keeps the full
    /// colour.
    /// </summary>
    private const byte SwatchAlpha = 130;

    private readonly MapView _view = new() { Name = "World map", HasNames = false };

    public WorldStatusMap()
    {
        (Background, Padding) = (Surface.DarkWell, Theme.TinyGap);
        Add(_view).Viewport.ShowWorld();
        Add(new Column(Theme.TinyGap)
        {
            Legend(SelectedRegionColor, "World_Own_Lands_Key"),
            Legend(AllyRegionColor, "Country_Allies_Key"),
            Legend(EnemyRegionColor, "Country_Enemies_Key"),
        }.On(Surface.Card).Padded(Theme.Gap, Theme.SmallGap).At(Anchor.TopLeft, Theme.SmallGap));
    }

    /// <summary>
    /// Covers every region of the session, neutral ones included, so no colour from an earlier
    /// selection remains.
    /// </summary>
    public void Show(Country selected)
    {
        foreach (var region in selected.Session.Regions)
            _view.SetWash(region.Data.ID, new Wash(ColorOf(region.Owner, selected), region.Owner.Data.ID));
    }

    /// <summary>
    /// The first match wins: own land, then alliance, then war. White is left for owners with
    /// neither tie to the selected country.
    /// </summary>
    private static SKColor ColorOf(Country owner, Country selected) =>
        owner == selected ? SelectedRegionColor
        : owner.Diplomacy.IsInAllianceWith(selected) ? AllyRegionColor
        : owner.Diplomacy.IsInWar(selected) ? EnemyRegionColor
        : DefaultRegionColor;

    private static Row Legend(SKColor color, string key) => new(Theme.SmallGap)
    {
        new Widget().On(Surface.Flat(color.WithAlpha(SwatchAlpha)) with { Border = color }).Sized(Theme.SmallIcon, Theme.SmallIcon),
        new Text(key, Theme.Small),
    };
}
