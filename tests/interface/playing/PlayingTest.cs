using Interface;
using Interface.Elements;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;

namespace Ondrel.Tests;

/// <summary>
/// A game as France, whose armies stand in Paris and next door in Reims, with Rouen and Caen empty. It must log no unexpected error.
/// </summary>
public abstract class PlayingTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected int ErrorsExpected { get; set; }

    public void Dispose()
    {
        var errors = Game.Errors;
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == ErrorsExpected, string.Join('\n', errors));
    }

    /// <summary>The number over a caption, in the status bar or in the army's panel.</summary>
    protected string Count(string captionKey) => Game.Showing().OfType<CaptionedCounter>().Single(it => it.Name == captionKey).Text;

    protected bool CanPress(string name) => Game.Shows(name) && Game.Find(name).IsUsable;

    protected bool ShowsMoves(string count) => Game.Shows($"Your armies that can move: {count}");

    protected GameDriver OpenArmy(string city) => Game.Tap(city).Press("Go_To_Army_Key");

    protected GameDriver March(string from, string to) => OpenArmy(from).Press("Move_Army_Key").Tap(to);

    protected GameDriver EndTurn() => Game.Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();

    protected GameDriver OpenArcadeTools() =>
        Game.Press("pause").Press("Arcade_Mode_Key").Press("Back_To_Game_Key").Press("Arcade_Tools_Key");

    /// <summary>Changes the map behind the player's back.</summary>
    protected void Give(string country, params IEnumerable<Region> regions)
    {
        foreach (var region in regions.ToList())
        {
            region.Troops?.Disband();
            Game.Session.Diplomacy.ConquerorRegion(region, Game.Country(country));
        }
    }

    protected void AssertStatusBarIsTrue() => Assert.Equal(
        (Game.Player.Gold.ToGroupedFormat(), $"{Game.Player.Army.Troops.Count}", true),
        (Count("Treasury_Key"), Count("Armies_Key"), GameInterface.InputsEnabled));
}
