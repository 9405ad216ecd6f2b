using System.Numerics;

namespace Interface.Popups;

/// <summary>A panel that slides in at the left edge, or at the right one, and leaves the map in reach.</summary>
public abstract class SlidingWindow : Window
{
    /// <summary>The panel stays beneath the bar that shows the player's gold.</summary>
    public const float TopMargin = 84;

    private const float SlideLength = Theme.SidePanelWidth + (4 * Theme.ScreenMargin);

    protected SlidingWindow()
        : base(hasBackdrop: false)
    {
        Frame.At(Anchor.TopLeft, new Edges(Theme.ScreenMargin, TopMargin, Theme.ScreenMargin, Theme.ScreenMargin));
        Frame.Scale = 1;
        Frame.Position = HiddenPosition;
    }

    public bool IsOnRight => Edge == Anchor.TopRight;

    /// <summary>The corner that it hangs from.</summary>
    protected Anchor Edge { get; private set; } = Anchor.TopLeft;

    private Vector2 HiddenPosition => new(IsOnRight ? SlideLength : -SlideLength, 0);

    public override void Show()
    {
        Open();
        Frame.Animate().Move(Vector2.Zero, AnimationSeconds, Ease.OutBack);
    }

    public override void Hide(bool instant)
    {
        if (!IsOpened)
            return;

        BeginClosing();
        if (instant)
        {
            Frame.Position = HiddenPosition;
            OnHideAnimationEnded();
        }
        else
        {
            Frame.Animate().Move(HiddenPosition, AnimationSeconds, Ease.InBack).Then(OnHideAnimationEnded);
        }
    }

    /// <summary>Puts it out of sight behind that edge, to slide in from there.</summary>
    protected virtual void MoveTo(Anchor edge)
    {
        Edge = edge;
        Frame.At(edge).Position = HiddenPosition;
    }
}
