using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Finds what a player would call a broken screen. Run it once the animations have come to rest.</summary>
public static class LayoutAudit
{
    private const float Tolerance = 1.5f;

    /// <summary>A line for each text that is cut off or overlaps another of its panel, and for each control that is out of reach.</summary>
    public static IReadOnlyList<string> AuditLayout(this HeadlessHost host)
    {
        var showing = host.Showing();
        var labels = showing.OfType<Label>().Where(label => !string.IsNullOrWhiteSpace(label.PlainText)).ToList();
        return
        [
            .. labels.Where(label => !Holds(label.ScreenRect, TextRect(label))).Select(label => $"{label} does not fit its box."),
            .. labels.Select(label => Escape(label, TextRect(label))).OfType<string>(),
            .. showing.OfType<Control>().Select(control => Escape(control, control.ScreenRect)).OfType<string>(),
            .. labels.GroupBy(PanelOf).SelectMany(panel => Overlaps([.. panel])),
        ];
    }

    private static SKRect TextRect(Label label) => label.ToScreen.ToSkia().MapRect(label.TextArea);

    private static bool Holds(SKRect outer, SKRect inner) => SKRect.Inflate(outer, Tolerance, Tolerance).Contains(inner);

    private static Widget PanelOf(Label label) => label.Lineage.First(above => above is Canvas || above.Background is { Shadow: > 0 });

    private static string? Escape(Widget widget, SKRect rect)
    {
        var hangsOver = widget.Floats;
        foreach (var above in widget.Lineage.Skip(1))
        {
            var frame = above.ScreenRect;

            // What lies beyond the ends of a list, or of a map that pans, is reached by moving it.
            if (above is ScrollView { Axis: Axis.Vertical })
                (rect.Top, rect.Bottom) = (frame.Top, frame.Bottom);
            else if (above is ScrollView)
                (rect.Left, rect.Right) = (frame.Left, frame.Right);
            else if (above is { Clips: true, Handlers.TakesDrag: true })
                rect = frame;

            var confines = above is Canvas || above.Clips || (!hangsOver && (above is Control || above.Background is not null));
            if (confines && !Holds(frame, rect))
                return $"{widget}{Caption(widget)} {(above is Canvas ? "is off the screen" : $"sticks out of {above}")}.";
            hangsOver |= above.Floats;
        }

        return null;
    }

    private static string Caption(Widget widget) =>
        widget is Control && widget.FindAll<Label>().FirstOrDefault() is { } label ? $" \"{label.PlainText}\"" : "";

    private static IEnumerable<string> Overlaps(List<Label> labels)
    {
        var rects = labels.ConvertAll(label => SKRect.Intersect(TextRect(label), label.VisibleRect()));
        for (var a = 0; a < labels.Count; a++)
        {
            for (var b = a + 1; b < labels.Count; b++)
            {
                var shared = SKRect.Intersect(rects[a], rects[b]);
                if (shared.Width > Tolerance && shared.Height > Tolerance)
                    yield return $"{labels[a]} overlaps {labels[b]}.";
            }
        }
    }
}
