namespace Interface.Screens;

/// <summary>A full screen of the menu scene. It fades in and out, and takes the pointer only while it is wholly there.</summary>
public class Screen : Widget
{
    /// <summary>The milliseconds that a transition waits after it has hidden or shown this screen.</summary>
    public int TotalDuration { get; init; } = 1000;

    /// <summary>The milliseconds of a fade out and in together.</summary>
    public int FadeDuration { get; init; } = 1000;

    public virtual void Show(bool instant) => FadeTo(1, instant);

    public virtual void Hide(bool instant)
    {
        TakesPointer = false;
        FadeTo(0, instant);
    }

    public virtual void OnTransitionStarted()
    {
    }

    private void FadeTo(float alpha, bool instant)
    {
        void Arrive() => (Alpha, TakesPointer) = (alpha, alpha == 1);

        StopTweens();
        if (instant)
            Arrive();
        else
            Animate().Fade(alpha, Math.Abs(alpha - Alpha) * FadeDuration / 2000, Ease.Linear).Then(Arrive);
    }
}
