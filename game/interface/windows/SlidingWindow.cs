using System.Numerics;

namespace Interface.Popups;

/// <summary>A panel that slides in at the left edge, and leaves the map in reach.</summary>
public abstract class SlidingWindow : Window
{
    /// <summary>The panel stays beneath the bar that shows the player's gold.</summary>
    public const float TopMargin = 84;

    private static readonly Vector2 HiddenPosition = new(-Theme.SidePanelWidth - (4 * Theme.ScreenMargin), 0);

    protected SlidingWindow()
        : base(hasBackdrop: false)
    {
        Frame.At(Anchor.TopLeft, new Edges(Theme.ScreenMargin, TopMargin, 0, Theme.ScreenMargin));
        Frame.Scale = 1;
        Frame.Position = HiddenPosition;
    }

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
}
