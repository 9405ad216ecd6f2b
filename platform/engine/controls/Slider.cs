/*
 * Maps a number between two limits to the place of a knob and back. Paint turns Value into a knob
 * position, Follow does the reverse for presses and drags, and the setter of Value rounds and
 * clamps for both players and code.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A knob on a groove, for a number between two others; with a step, only for its multiples.</summary>
public class Slider : Control
{
    private const float KnobSide = 24;

    private static readonly Surface Knob = Surface.Brass.Round() with { Shadow = 3, BorderWidth = Theme.Trim };

    private readonly float _min;
    private readonly float _max;
    private readonly float _step;

    public Slider(float min = 0, float max = 1, float step = 0)
    {
        (_min, _max, _step) = (min, max, step);
        Value = min;
        MinWidth = Theme.FieldWidth;
        Height = Theme.SmallControlHeight;
        Pointer.Pressed += Follow;
        Pointer.Dragged += Follow;
    }

    /// <summary>Raised when the player moves the knob.</summary>
    public event Action<float>? Changed;

    /// <summary>Setting it raises no event.</summary>
    public float Value
    {
        get;
        // Steps count from _min, not from 0: with limits 1 and 10 and a step of 4, a value of 6
        // becomes 1 + 4 = 5.
        set => Change(ref field, Math.Clamp(_step > 0 ? _min + (MathF.Round((value - _min) / _step) * _step) : value, _min, _max));
    }

    /// <summary>
    /// The knob's middle stays half a knob away from either end, so the knob never sticks out.
    /// </summary>
    private float Travel => Area.Width - KnobSide;

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        var knob = new Vector2((KnobSide / 2) + (Travel * (Value - _min) / (_max - _min)), Area.MidY);
        ProgressBar.Draw(painter, SKRect.Inflate(Area, 0, (Theme.BarThickness - Area.Height) / 2), knob.X / Area.Width);
        var face = IsHovered ? Knob with { Top = Theme.ParchmentLight } : Knob;
        painter.Draw(face, painter.SnapWhole(Geometry.Rect(knob - new Vector2(KnobSide / 2), new Vector2(KnobSide))));
    }

    private void Follow(PointerEvent e)
    {
        if (!IsUsable)
            return;

        var before = Value;
        // A pointer beyond the ends gives a number outside the limits, which the setter clamps.
        // Comparing afterwards keeps a drag within one step from raising Changed.
        Value = float.Lerp(_min, _max, (ToLocal(e.Position).X - (KnobSide / 2)) / Travel);
        if (Value != before)
            Log.GuardEach(Changed, Value);
    }
}
