/*
 * Checks how text is measured, broken into lines, shrunk and coloured. Expected widths are not
 * written as numbers but measured by WidthOf in the body style, so the tests don't depend on the
 * exact metrics of the font.
 */
using SkiaSharp;

namespace Ondrel.Engine.Tests;

public sealed class TextTests : ScreenTest
{
    [Theory]
    [InlineData("A", "V")]
    [InlineData("Г", "А")]
    public void Pairs_of_letters_are_kerned(string left, string right) =>
        Assert.True(WidthOf(left + right) < WidthOf(left) + WidthOf(right) - 0.5f);

    /// <summary>
    /// In the second case the closing tags vanish though nothing opened them, while the unknown
    /// size tag and the lone "&lt;" stay.
    /// </summary>
    [Theory]
    [InlineData("<b>Bold</b> and <color=#FFCC33>12</color>", "Bold and 12")]
    [InlineData("a < b, <size=3>c</b></color>", "a < b, <size=3>c")]
    public void Known_tags_vanish_and_anything_else_is_text(string text, string read) => Assert.Equal(read, new Label(text).PlainText);

    [Fact]
    public void Lines_break_at_spaces_and_line_ends_but_not_at_tags()
    {
        // A width of 10 forces a break wherever one is allowed.
        Assert.Equal(1, new Paragraph("<b>un</b>broken", Theme.Body).Break(10).LineCount);
        Assert.Equal(3, new Paragraph("one two\nthree", Theme.Body).Break(10).LineCount);
        Assert.Equal(1, new Paragraph("one two", Theme.Body).Break(WidthOf("one two")).LineCount);
        // Three words would fit, but an even break puts two on each line instead of three and one.
        Assert.Equal(WidthOf("one one"), new Paragraph("one one one one", Theme.Body).BreakEvenly(WidthOf("one one one"), 1).Size.X);
    }

    [Fact]
    public void Text_shrinks_to_fit_its_box()
    {
        var label = Show(new Label("Terminate the alliance").OneLine().Sized(WidthOf("Terminate the alliance") * 0.8f));

        Assert.InRange(label.Block.FontSize / Theme.Body.Size, 0.75f, 0.81f);
        Assert.Empty(Host.AuditLayout());
    }

    [Fact]
    public void Text_takes_the_ink_of_its_surface_unless_a_tag_says_otherwise()
    {
        Show(new Stack { new Label("H<color=#00FF00FF>H</color>", Theme.Display) }.On(Surface.Wood));

        using var picture = Host.Render();
        Assert.Superset(new HashSet<SKColor> { Theme.TextOnWood, SKColors.Lime }, picture.Pixels.ToHashSet());
    }

    private static float WidthOf(string text) => new Paragraph(text, Theme.Body).Break().Size.X;
}
