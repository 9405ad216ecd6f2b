using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Tools;

namespace Ondrel.Tests;

internal static class TroubleBox
{
    /// <summary>What the box about the player's files says, its button aside, the first line first; empty when it is not open.</summary>
    public static string[] Trouble(this GameDriver game)
    {
        var box = game.OpenWindows.OfType<TroubleWindow>().SingleOrDefault();
        return box is null ? [] : [.. game.Showing().OfType<Label>()
            .Where(label => label.Lineage.Contains(box) && label.PlainText != game.Translate("Ok_Key"))
            .Select(label => label.PlainText)];
    }
}
