using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>
/// A check box followed by its content, or a radio button when it is in a group. Given a look, it has no box and is instead
/// a button that stays selected while it is on.
/// </summary>
public class Toggle : Button
{
    private const float BoxSide = 24;

    private static readonly Surface Box = Surface.Card with { Border = Theme.DarkBrass, BorderWidth = Theme.Trim, Radius = 4 };

    private readonly bool _hasBox;

    public Toggle(ButtonLook? look = null, Action<bool>? changed = null)
        : base(look ?? ButtonLook.Flat)
    {
        Changed += changed;
        _hasBox = look is null;
        if (!_hasBox)
            return;

        Justify = Align.Start;
        Add(new Drawing(PaintBox).Sized(BoxSide, BoxSide));
    }

    public Toggle(string text, Action<bool>? changed = null)
        : this(look: null, changed) => Add(new Label(text));

    /// <summary>Raised by a click and by <see cref="Switch"/>. In a group, only the toggle that goes on raises it.</summary>
    public event Action<bool>? Changed;

    /// <summary>Setting it raises no event.</summary>
    public bool IsOn
    {
        get;
        set
        {
            Change(ref field, value);
            Selected = value && !_hasBox;
            if (value)
                Group?.SwitchOffOthers(this);
        }
    }

    public ToggleGroup? Group { get; internal set; }

    public void Switch(bool on)
    {
        if (on == IsOn)
            return;

        IsOn = on;
        Log.GuardEach(Changed, on);
    }

    protected override void HandleClick()
    {
        Switch(Group is not null || !IsOn);
        base.HandleClick();
    }

    private void PaintBox(Painter painter, SKRect area)
    {
        area = painter.SnapWhole(area);
        painter.Draw(Group is null ? Box : Box.Round(), area);
        if (!IsOn)
            return;

        if (Group is not null)
        {
            painter.Canvas.DrawCircle(area.MidX, area.MidY, BoxSide / 4, painter.Brush(Theme.Red));
            return;
        }

        SKPoint At(float x, float y) => new(area.Left + (x * area.Width), area.Top + (y * area.Height));
        painter.Canvas.DrawPoints(SKPointMode.Polygon, [At(0.25f, 0.53f), At(0.43f, 0.72f), At(0.77f, 0.28f)], painter.Pen(Theme.Red, 3));
    }
}
