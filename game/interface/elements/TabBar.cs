using System.Numerics;

namespace Interface.Elements;

/// <summary>A window's row of tabs. It slides into its place as the window opens, and out of it as the window closes.</summary>
public sealed class TabBar : Widget
{
    private static readonly Vector2 Hidden = new(0, -Theme.LargeControlHeight);

    private readonly Row _row = new(Theme.SmallGap) { Position = Hidden };
    private readonly ButtonsGroup _group;

    public TabBar(params IEnumerable<(string Key, string Glyph, Action Open)> tabs)
    {
        Button[] buttons = [.. tabs.Select(tab => CustomUIButton.Captioned(ButtonLook.Tab, tab.Key, tab.Open, tab.Glyph))];
        _group = new ButtonsGroup(buttons);
        Clips = true;
        Add(_row.Holding(buttons).Spaced(Theme.Hairline));
    }

    public void Select(int tab) => _group.SelectButton(tab);

    public void SlideIn() => Slide(Vector2.Zero, 0.75f, Ease.OutExpo);

    public void SlideOut(bool instant) => Slide(Hidden, instant ? 0 : 0.5f, Ease.InExpo);

    private void Slide(Vector2 position, float seconds, Ease ease)
    {
        _row.StopTweens();
        _row.Animate().Move(position, seconds, ease);
    }
}
