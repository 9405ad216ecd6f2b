using Interface;
using Ondrel.Data;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.SaveSystem;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tools.Monkey;

/// <summary>Watches a game for what must never happen, whatever the player does.</summary>
internal sealed class Inspector(GameDriver game)
{
    /// <summary>Longer than the longest round of computer turns.</summary>
    private const double LongestWait = 180;

    private double _lastFree;

    private bool IsInGame => game.App.Scenes.Active.Name == GameScene.Name && game.Session.Round > 0;

    /// <param name="thorough">Also draws the screen and reads the saved games, which is slow.</param>
    public string? FindFault(bool thorough)
    {
        if (thorough)
        {
            game.Render().Dispose();
            var saves = game.App.Require<DataController>().Saves;
            string[] paths = [Saves.SandboxGamePath, Saves.CampaignGamePath];
            if (Array.Find(paths, path => saves.HasSave(path) && !saves.LoadObject(path, out GameData _)) is { } unreadable)
                return $"{unreadable} is unreadable. {game.Errors[^1]}";
        }

        // An advert that is asked for too early, or over another, is refused with an error line. That is the service at work.
        if (game.Errors.FirstOrDefault(entry => !entry.Message.Contains("Show Rewarded failed", StringComparison.Ordinal)) is { } error)
            return error.ToString();
        if (IsInGame && Invariants.Check(game.Session) is [var broken, ..])
            return broken;

        if (CanGoOn())
            _lastFree = Time.UnscaledNow;
        return Time.UnscaledNow - _lastFree > LongestWait ? $"There is no way on from: {string.Join(" | ", game.Texts())}" : null;
    }

    /// <summary>A game must not only have some live control: sooner or later its turn can be ended, or a window dealt with.</summary>
    private bool CanGoOn()
    {
        var controls = game.LiveControls();
        if (!IsInGame || game.OpenWindows.Count > 0 || GameInterface.TroopsMovingModeEnabled || PauseInterface.Opened)
            return controls.Count > 0 || game.Shows("Tutorial circle");
        return game.Shows("Tutorial circle") || game.FindAll("End_Turn_Key").Any(button => button.IsUsable);
    }
}
