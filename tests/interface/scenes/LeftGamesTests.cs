/*
 * Checks for memory leaks by playing two games in turn and keeping only weak references to their
 * sessions, screens and maps. PlayAndLeave opens many windows on the way, since each could leave a
 * handler or a cached reference behind.
 */
using System.Runtime.CompilerServices;
using Interface;
using Interface.Popups;
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tests;

public sealed class LeftGamesTests : PlayingTest
{
    [Fact]
    public void Nothing_holds_on_to_a_game_or_its_screen_once_the_next_has_been_played()
    {
        var first = PlayAndLeave();
        // The second game replaces whatever still points to the latest one, so only the parts of
        // the first must be gone.
        PlayAndLeave();
        GC.Collect();

        // Target is null for a collected part and OfType drops nulls, so what remains is what is
        // still held.
        Assert.Empty(first.Select(part => part.Target).OfType<object>());
    }

    // Not inlined, so that no variable of the test keeps anything alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> PlayAndLeave()
    {
        // A sandbox saved by an earlier round brings up this question first.
        if (Game.Press("Play sandbox").IsOpen<ContinueGameWindow>())
            Game.Press("New_Game_Key");
        Game.Press("Sandbox_Players_Key").Press("France_Key").Press("Start_Game_Key").WaitForScene(GameScene.Name).CloseWindows();
        List<WeakReference> parts = [.. Parts()];

        OpenArmy("Paris").Press("Hire_Key").CloseWindows();
        Game.Press("World_Key").Press("Poland_Key").Press("Diplomacy_Key").Press("Country_Relations_Key").CloseWindows();
        new MakeAlliance(Game.Session, Game.Country("Poland"), Game.Player, Offer.ReasonType.NO_REASON).ShowWindow();
        Game.CloseWindows().Press("Bonuses_Key").CloseWindows();

        OpenArcadeTools().Press("Load_Game_Key").WaitForScene(GameScene.Name);
        // Loading puts a new session and screen in place, so both sets are watched.
        parts.AddRange(Parts());
        Game.ReturnToMenu();
        return parts;
    }

    private WeakReference[] Parts() => [new(Game.Session), new(GameInterface.Instance), new(Gameplay.Controller.Map)];
}
