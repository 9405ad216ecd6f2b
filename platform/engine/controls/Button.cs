using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A button with any content: <c>new Button(ButtonLook.Plain, Build) { label, coin, price }</c>.</summary>
public class Button : Control
{
    private const byte PressedShade = 45;

    public Button(ButtonLook? look = null, Action? clicked = null)
    {
        Look = look ?? ButtonLook.Plain;
        Justify = Align.Center;
        Clicked += clicked;
    }

    public event Action? Clicked;

    /// <summary>Setting it also sets the padding, the least size and the text style.</summary>
    public ButtonLook Look
    {
        get;
        set
        {
            if (Change(ref field, value))
                (Padding, MinWidth, MinHeight, TextStyle) = (value.Padding, value.MinSize.X, value.MinSize.Y, value.Text);
        }
    }

    /// <summary>Marked as the chosen one of its kind: the open tab, the picked item. It stays so marked while disabled.</summary>
    public bool Selected { get; set => Change(ref field, value); }

    protected override bool LooksDisabled => base.LooksDisabled && !Selected;

    public static Button Plain(string text, Action? clicked = null) => new(ButtonLook.Plain, clicked) { new Label(text).Centered() };

    public static Button Main(string text, Action? clicked = null) => new(ButtonLook.Main, clicked) { new Label(text).Centered() };

    public static Button Round(Picture? icon, Action? clicked = null) =>
        new(ButtonLook.Round, clicked) { Image.Icon(icon).With(image => image.Tint = Theme.TextOnWood) };

    /// <summary>A click on the button while it is usable. An override that does not call this one swallows the click.</summary>
    protected virtual void HandleClick() => Log.GuardEach(Clicked);

    protected override void Paint(Painter painter)
    {
        var surface = Selected ? Look.Selected : Look.Surface;

        // A dark button keeps its body and turns dull, since a pale one would let the map show through its text.
        if (LooksDisabled && surface.Ink == Inks.OnWood)
        {
            painter.Draw(Surface.Dull with { Radius = surface.Radius }, Area);
            base.Paint(painter);
            return;
        }

        base.Paint(painter);
        if (IsPressed || LooksDisabled)
            surface = surface with { Lip = 0, Shadow = 0, Sheen = 0 };
        painter.Draw(surface, Area);
        if (IsHovered)
            painter.Draw(Surface.Flat(IsPressed ? Theme.Shadow.WithAlpha(PressedShade) : HoverColor(surface), surface.Radius), Area);
        if (IsPressed)
            painter.Canvas.Translate(0, painter.Snap(Theme.Hairline));
    }

    protected override bool Contains(Vector2 point) =>
        base.Contains(point) && (Look.Surface.Radius < Area.Width || Area.Width != Area.Height || IsInDisc(point));

    private protected override void HandleTap() => HandleClick();

    private bool IsInDisc(Vector2 point) => Vector2.Distance(point, Area.Middle()) <= Area.Width / 2;

    private SKColor HoverColor(Surface surface) => surface.Ink == Inks.OnWood ? Theme.GlowOnWood : Look.Hover;
}
