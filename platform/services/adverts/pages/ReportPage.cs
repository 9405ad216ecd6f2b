/*
 * Lists names and values in a scrolling sheet, for the integration check and the mediation
 * debugger. Open is the way in, as the constructor is private.
 */
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>A list of facts for a tester.</summary>
internal sealed class ReportPage : FullscreenPage
{
    private ReportPage(string title, IEnumerable<(string Name, string Value)> facts)
    {
        var list = new Column(Theme.SmallGap);
        // Values can hold advert texts, so tags in them are not interpreted.
        foreach (var (name, value) in facts)
            list.Add(new Row { new Label(name).Growing(), new Label(value, Theme.Strong) { ReadsTags = false } });
        Add(new Sheet(title, Close) { new ScrollView(list) }.Sized(Theme.DialogWidth).At(Anchor.Center, Theme.ScreenMargin));
    }

    public static void Open(string title, IEnumerable<(string Name, string Value)> facts) =>
        new ReportPage(title, facts).KeepAcrossScenes();
}
