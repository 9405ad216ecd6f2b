using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A player's eyes for the headless host: what is on the screen, and whether a click would reach it.</summary>
public static class WidgetSearch
{
    private static readonly float[] Probes = [0.5f, 0.2f, 0.8f];

    /// <summary>Every widget that is drawn, the lowest first. Those scrolled out of sight or covered by others are among them.</summary>
    public static IReadOnlyList<Widget> Showing(this HeadlessHost host)
    {
        host.App.Renderer.Layout();
        return [.. host.App.Renderer.Canvases.SelectMany(Drawn)];
    }

    /// <summary>The texts of those widgets, without tags.</summary>
    public static IReadOnlyList<string> Texts(this HeadlessHost host) =>
        [.. host.Showing().OfType<Label>().Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>The widgets with that name and the labels with that text, the topmost first.</summary>
    public static IEnumerable<Widget> FindAll(this HeadlessHost host, string textOrName) =>
        host.Showing().Where(widget => widget.Name == textOrName || (widget as Label)?.PlainText == textOrName).Reverse();

    public static bool Shows(this HeadlessHost host, string textOrName) => host.FindAll(textOrName).Any();

    /// <summary>The topmost match, and one on a control before any other, since a title often repeats its button's text.</summary>
    public static Widget Find(this HeadlessHost host, string textOrName) =>
        host.FindAll(textOrName).OrderBy(widget => widget.Lineage.OfType<Control>().Any() ? 0 : 1).FirstOrDefault()
        ?? throw new InvalidOperationException($"\"{textOrName}\" is not on the screen. {host.Describe()}");

    /// <summary>The controls that a click would work right now.</summary>
    public static IReadOnlyList<Control> LiveControls(this HeadlessHost host) =>
        [.. host.Showing().OfType<Control>().Where(control => control.IsUsable && control.ClickPoint() is not null)];

    /// <summary>The part of a widget that the screen's edges and its clipping parents leave, in pixels.</summary>
    public static SKRect VisibleRect(this Widget widget) => widget.Lineage
        .Where(above => above.Clips || above is Canvas)
        .Aggregate(widget.ScreenRect, (rect, above) => SKRect.Intersect(rect, above.ScreenRect));

    /// <summary>A pixel where a click reaches the widget, or the control that it is part of; none if it is hidden or covered.</summary>
    public static Vector2? ClickPoint(this Widget widget)
    {
        widget.App.Renderer.Layout();
        var rect = widget.VisibleRect();
        if (!widget.IsShowing || rect.Width < 1 || rect.Height < 1)
            return null;

        var receiver = Receiver(widget);
        return Probes.SelectMany(y => Probes.Select(x => (Vector2?)(rect.Corner() + (rect.Extent() * new Vector2(x, y)))))
            .FirstOrDefault(pixel => widget.App.Renderer.WidgetAt(pixel!.Value) is { } hit
                && (receiver is null ? widget.Lineage.Contains(hit) || hit.Lineage.Contains(widget) : Receiver(hit) == receiver));
    }

    internal static string Describe(this HeadlessHost host) => $"Shown: {string.Join(" | ", host.Texts())}";

    private static Widget? Receiver(Widget widget) => widget.Lineage.FirstOrDefault(above => above.Handlers is { TakesTap: true });

    private static IEnumerable<Widget> Drawn(Widget widget) => widget.IsDrawn ? widget.Widgets.SelectMany(Drawn).Prepend(widget) : [];
}
