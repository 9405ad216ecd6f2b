/*
 * Shows one toast at a time over its scene. Each scene adds its own label, which provides itself
 * on creation, so Instance needs a scene that has built one.
 */
using Interface;

/// <summary>A scene's toast: one line that fades in, stays a few seconds and fades out.</summary>
public sealed class StatusLabel : Canvas
{
    public const float ShownDuration = 2.5f;

    private const float FadeDuration = 0.25f;

    private readonly Label _text = new Label().Centered();
    private readonly Widget _toast;

    public StatusLabel()
        : base(Layers.Toast)
    {
        TakesPointer = false;
        var plank = new Widget { _text }.On(Surface.Wood).Padded(Theme.LargeGap, Theme.SmallGap);
        _toast = Add(plank.At(Anchor.Bottom, Theme.ScreenMargin * 6));
        _toast.Alpha = 0;
    }

    public static StatusLabel Instance => Application.Current.Require<StatusLabel>();

    public void ShowText(string text, float duration = ShownDuration, bool localize = true)
    {
        _text.Text = localize ? Texts.GetTranslate(text) : text;
        _toast.StopTweens();
        // Stopping the old tweens first lets a new text start from the current opacity, without an
        // earlier fade-out hiding it. By default this takes 0.25 + 2.5 + 0.25 = 3 seconds.
        _toast.Animate().Fade(1, FadeDuration).Hold(duration).Fade(0, FadeDuration);
    }

    protected override void OnCreated() => App.Provide(this);
}
