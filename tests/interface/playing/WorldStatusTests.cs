/*
 * Checks the world window: how its map is coloured around the chosen country, and when it leads to
 * diplomacy. The constructor starts a sandbox as France for each test, and relations or regions
 * are changed in code before the window is opened. Colours reads the map view itself, so it works
 * only while that window is open.
 */
using Interface.Popups;
using Ondrel.Cartography;
using Ondrel.Engine;
using SkiaSharp;
using static Interface.Popups.WorldStatusMap;

namespace Ondrel.Tests;

public sealed class WorldStatusTests : PlayingTest
{
    public WorldStatusTests() => Game.StartSandbox("France");

    [Fact]
    public void The_map_is_coloured_as_the_chosen_country_sees_it_and_a_new_game_starts_afresh()
    {
        var (rules, poland) = (Game.Session.Diplomacy, Game.Country("Poland"));
        rules.MakeAlliance(poland, Game.Country("Hungary"), addAttitude: false, setCooldown: false);
        rules.DeclareWar(poland, Game.Player, addAttitude: false, setCooldown: false);
        // Portugal is left without a region, so the list of countries must drop it.
        Give("Poland", Game.Country("Portugal").Regions);

        Game.Press("World_Key");
        // The player's own country is chosen at first. Hungary stays in the default colour, for it
        // is the enemy's ally and neither friend nor foe of France.
        Assert.Equal([SelectedRegionColor, EnemyRegionColor, DefaultRegionColor], Colours("France", "Poland", "Hungary"));
        Assert.False(Game.Shows("Portugal_Key"));

        Game.Press("Poland_Key");
        Assert.Equal(
            [EnemyRegionColor, SelectedRegionColor, AllyRegionColor, DefaultRegionColor], Colours("France", "Poland", "Hungary", "Spain"));

        Game.ReturnToMenu().StartSandbox("Hungary").Press("World_Key");
        // Neither the choice of Poland nor its war and alliance may carry over, and Portugal has
        // its regions again.
        Assert.Equal([SelectedRegionColor, DefaultRegionColor, DefaultRegionColor], Colours("Hungary", "Poland", "Portugal"));

        Game.Press("Portugal_Key");
        // With another country chosen, the player's own gets no colour of its own.
        Assert.Equal([DefaultRegionColor, SelectedRegionColor], Colours("Hungary", "Portugal"));
    }

    [Fact]
    public void Diplomacy_opens_with_any_country_but_the_players_own()
    {
        Game.Press("World_Key");
        Assert.False(CanPress("Diplomacy_Key"));

        Game.Press("Persia_Key").Press("Diplomacy_Key");
        Assert.IsType<CountryPanel>(Assert.Single(Game.OpenWindows));

        Game.Press("Propose_War_Key").Press("Send_Envoy_Key");
        Assert.True(Game.Player.Diplomacy.IsInWar(Game.Country("Persia")));
    }

    [Fact]
    public void A_fallen_player_is_shown_the_first_living_country()
    {
        Give("Poland", Game.Player.Regions);
        Game.Press("World_Key");
        // France has no regions left to show, so the choice falls on Spain instead.
        Assert.Equal([SelectedRegionColor], Colours("Spain"));
    }

    /// <summary>For each country, the one colour that all its regions have.</summary>
    private SKColor[] Colours(params string[] countries)
    {
        var map = (MapView)Game.Find("World map");
        // Single fails if a country's regions differ in colour, and also if it has no regions at
        // all.
        return [.. countries.Select(name => Game.Country(name).Regions.Select(it => map.WashOf(it.Data.ID).Colour).Distinct().Single())];
    }
}
