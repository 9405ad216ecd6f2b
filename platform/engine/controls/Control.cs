namespace Ondrel.Engine;

/// <summary>A widget that the player works. Its content is a row, and it pales while it cannot be used.</summary>
public abstract class Control : Row
{
    private const float DisabledOpacity = 0.6f;

    private bool _over;
    private bool _down;

    protected Control()
        : base(Theme.SmallGap)
    {
        Pointer.Tapped += _ =>
        {
            if (IsUsable)
                HandleTap();
        };
    }

    public bool IsHovered => _over && IsUsable;
    public bool IsPressed => _down && IsUsable;

    protected virtual bool LooksDisabled => !IsUsable;

    internal void ShowPointer(bool over, bool down)
    {
        Change(ref _over, over);
        Change(ref _down, down);
    }

    protected override void Paint(Painter painter)
    {
        // A control inside another has been paled by the outer one.
        if (LooksDisabled)
            painter.Opacity = MathF.Min(painter.Opacity, DisabledOpacity);
    }

    private protected virtual void HandleTap()
    {
    }
}
