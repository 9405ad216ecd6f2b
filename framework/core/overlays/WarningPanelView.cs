/*
 * Lays out a message sheet over a translucent veil and moves it in and out. The constructor nests
 * the parts in the sheet and attaches a WarningPanel once they are in place. AnimateIn and
 * AnimateOut both go through AnimateTo, which fades the whole view but scales the sheet alone.
 */
namespace QOR;

/// <summary>The template "WarningPanel": a sheet on a veil. Its parts start switched off; the panel switches on those it uses.</summary>
public class WarningPanelView : Widget
{
    private const float Seconds = 0.15f;
    private const float SmallScale = 0.9f;
    private const float RingSize = 64;
    private const byte VeilOpacity = 165;

    private readonly Sheet _sheet;
    private readonly Row _buttons;

    public WarningPanelView()
    {
        Name = WarningPanel.TemplatePath;
        Background = Surface.Flat(Theme.Shadow.WithAlpha(VeilOpacity));
        // Property initialisers run before this body, so the buttons already exist here.
        _buttons = new Row { Cancel.Growing(), Accept.Growing() }.Inactive();
        _sheet = Add(new Sheet { Title, Image, Message, Toggle, Indicator, _buttons }.At(Anchor.Center));
        _sheet.Gap = Theme.LargeGap;
        _sheet.AtMost(Theme.DialogWidth).Padded(Theme.SheetPadding + Theme.SmallGap);
        Attach(new WarningPanel());
    }

    public Label Title { get; } = new Label("", Theme.Title with { Face = FontFace.Bold }).Centered().Inactive();
    public Label Message { get; } = new Label("", Theme.Large).Centered().AtLeast(Theme.SidePanelWidth).Inactive();
    public Image Image { get; } = Image.Icon(null, Theme.FieldWidth).Aligned(Align.Center).Inactive();
    public Toggle Toggle { get; } = new Toggle("").Aligned(Align.Center).Inactive();
    public ProgressRing Indicator { get; } = new ProgressRing().Sized(RingSize, RingSize).At(Anchor.Center).Inactive();
    public Button Accept { get; } = Button.Main(BuiltInTexts.Accept).Inactive();
    public Button Cancel { get; } = Button.Plain(BuiltInTexts.Cancel).Inactive();

    /// <summary>
    /// The row starts inactive too, so switching on the button alone is not enough.
    /// </summary>
    public void Offer(Button button) => _buttons.Active = button.Active = true;

    public virtual void AnimateIn()
    {
        (Alpha, _sheet.Scale) = (0, SmallScale);
        AnimateTo(1, 1);
    }

    public virtual void AnimateOut() => AnimateTo(0, SmallScale);

    private void AnimateTo(float alpha, float scale)
    {
        // Old tweens must stop first: a close during the opening then starts from the current
        // alpha and scale, with nothing pulling the other way.
        StopTweens();
        _sheet.StopTweens();
        // Unscaled, because a pause holds Time.Scale at 0 and the panel must still move.
        Animate().Unscaled().Fade(alpha, Seconds);
        _sheet.Animate().Unscaled().Scale(scale, Seconds);
    }
}
