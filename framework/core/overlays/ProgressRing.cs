using System.Collections;
using SkiaSharp;

namespace QOR;

/// <summary>A round groove that fills with brass.</summary>
public sealed class ProgressRing : Widget
{
    private const float Thickness = 7;

    private Routine? _swinging;
    private EndlessRotation? _turning;

    /// <summary>The filled share: from 0 to 1 clockwise, from 0 to -1 the other way.</summary>
    public float Fill { get; private set => Change(ref field, value); }

    public void Show(float percent)
    {
        _swinging.Kill();
        _turning?.Destroy();
        (_swinging, _turning, Rotation, Fill) = (null, null, 0, Math.Clamp(percent, 0, 1));
    }

    /// <summary>For work that cannot measure itself: fills in a second and empties in the next.</summary>
    public void ShowEndless(bool withRotation)
    {
        if (_swinging is not null)
            return;

        _swinging = StartRoutine(Swing());
        _turning = withRotation ? Attach(new EndlessRotation()) : null;
    }

    protected override void Paint(Painter painter)
    {
        var ring = SKRect.Inflate(Area, -Thickness, -Thickness);
        painter.Canvas.DrawOval(ring, painter.Pen(Theme.Wood, Thickness + (2 * Theme.Trim)));
        painter.Canvas.DrawArc(ring, -90, 360 * Fill, useCenter: false, painter.Pen(Theme.Brass, Thickness - Theme.Trim));
    }

    private IEnumerator Swing()
    {
        while (true)
        {
            var phase = (float)(Time.UnscaledNow % 2);
            Fill = phase < 1 ? phase : phase - 2;
            yield return null;
        }
    }
}
