/*
 * Shows a message box and passes on the player's answers. Show makes a panel from the template,
 * and the chained methods change its view through Build, which does nothing without one. OnCreated
 * connects the view's events to three Answer objects; Give runs an answer's actions and closes the
 * panel if that answer closes. HideMessage gives up Instance at once but destroys the view only
 * after the closing animation. A timed close is counted down in Update.
 */
namespace QOR;

/// <summary>
/// A message box, built by chaining: <c>WarningPanel.Show(text, false).OnAccept(Go).OnCancel(null)</c>. Each showing makes a new one,
/// and the latest is the current one. Without its template, every operation does nothing.
/// </summary>
public class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IUpdatable
{
    public const string TemplatePath = "WarningPanel";

    /// <summary>
    /// The time between the start of the closing animation and the destruction of the view; a
    /// longer animation would be cut off.
    /// </summary>
    private const float SecondsToClose = 0.5f;
    private const float NoTimedClose = -10;

    private readonly Answer _accept = new();
    private readonly Answer _cancel = new();
    private readonly Answer _fadeClick = new();
    private Action<bool>? _onToggle;
    /// <summary>
    /// Null means that no timed close is set: the comparison in Update is then false, and the
    /// subtraction leaves null.
    /// </summary>
    private float? _closeDelay;

    /// <summary>
    /// Turns false as soon as the current panel begins to close, while its view is still animating
    /// out.
    /// </summary>
    public static bool IsShown => Instance is not null;

    /// <summary>It has begun to close, and takes no more answers.</summary>
    public bool IsClosing { get; private set; }

    private WarningPanelView? View => Node as WarningPanelView;

    /// <param name="isOrderedView">Counts only beneath the fade.</param>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView = true)
    {
        // Cleared so that a new panel is made instead of the current one being found again. The
        // earlier panel is not closed by this, so whoever showed it should keep a reference to
        // hide it.
        Instance = null;
        // CheckAgent supplies a panel whose View is null, so callers can go on chaining without a
        // null test.
        if (!CheckUIAgent(TemplatePath, first: !layer_above_fade))
            return CheckAgent();

        var panel = Instance!;
        panel.View?.AnimateIn();
        if (isOrderedView && !layer_above_fade)
            panel.AddView();
        return panel;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    /// <summary>On Android there is no way on but through the store.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        // With a store, OK opens its page and the box stays up. Elsewhere the action is null and
        // OK only closes.
        var hasStore = Application.Current.Device.Platform == Platform.Android;
        return Show(BuiltInTexts.UpdateMessage, layer_above_fade: true)
            .SetTitle(BuiltInTexts.UpdateTitle)
            .OnAccept(hasStore ? ServiceLinks.Current.OpenStorePage : null, close_on_accept: !hasStore);
    }

    /// <summary>
    /// Returns the current panel if there is one, whatever it shows, and then both arguments are
    /// ignored.
    /// </summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = true, bool isOrderedView = true) =>
        Instance ?? Show(BuiltInTexts.TryLater, layer_above_fade, isOrderedView);

    /// <summary>
    /// The parameter externalLink is handed on as isOrderedView, so it matters only when
    /// layer_above_fade is false.
    /// </summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade = true, bool externalLink = true) =>
        Show(BuiltInTexts.PleaseWait, layer_above_fade, externalLink).SetEndlessProgress().OnFadeClick(null, close_on_click: true);

    public static WarningPanel ShowNoConnection(bool layer_above_fade = true, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetImage("art/Nointernet.svg", isBlinking: true);

    [Obsolete("Not recommended. Better buffer self panel and call HideMessage() instead.")]
    public static void Hide() => Instance?.HideMessage();

    public WarningPanel SetTitle(string message) => Build(view => (view.Title.Text, view.Title.Active) = (message, true));

    public WarningPanel SetMessage(string message) => Build(view => (view.Message.Text, view.Message.Active) = (message, true));

    /// <param name="toggle_message">An empty one hides the toggle.</param>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? on_toggle = null, bool def_value = true) => Build(view =>
    {
        (view.Toggle.Active, view.Toggle.IsOn, _onToggle) = (!string.IsNullOrEmpty(toggle_message), def_value, on_toggle);
        view.Toggle.FindAll<Label>().First().Text = toggle_message ?? "";
    });

    /// <summary>
    /// The result tells whether there was a view to read, and value whether its toggle is on. A
    /// hidden toggle is read as well.
    /// </summary>
    public bool TryGetToggleValue(out bool value)
    {
        value = View is { Toggle.IsOn: true };
        return View is not null;
    }

    /// <summary>A click on the picture accepts.</summary>
    public WarningPanel SetImage(Picture? sprite, bool isBlinking = false)
    {
        Build(view => (view.Image.Picture, view.Image.Active) = (sprite, true));
        return isBlinking ? SetEndlessImageBlinking() : this;
    }

    public WarningPanel SetEndlessImageBlinking() => Build(view =>
    {
        var image = view.Image;
        // The direction depends on the present opacity: at 1 the image fades to 0.25 and back, at
        // any other value it rises to 1 and back.
        var blinking = new DoSmoothInstruction(image.Alpha, image.Alpha == 1 ? 0.25f : 1, 1, alpha => image.Alpha = alpha);
        // Ends an earlier blinking, or two routines would write the same opacity.
        image.StopRoutines();
        image.StartRoutine(blinking.SetUnscaleTime().SetLoop(-1, likeYoyo: true));
    });

    /// <summary>
    /// Closing sticks here: OnAccept(a) followed by OnAccept(b, false) still closes, after running
    /// both. OnCancel and OnFadeClick go by their latest call instead.
    /// </summary>
    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept = true) =>
        Build(view => view.Offer(view.Accept)).Build(_ => _accept.Add(on_accept, close_on_accept || _accept.Closes));

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel = true) =>
        Build(view => view.Offer(view.Cancel)).Build(_ => _cancel.Add(on_cancel, cloase_on_cancel));

    /// <summary>
    /// Until this is called, a click on the fade has no action and does not close.
    /// </summary>
    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click = true) =>
        Build(_ => _fadeClick.Add(on_fade_click, close_on_click));

    public WarningPanel SetEndlessProgress(bool with_rotation = true) => Indicate(true, ring => ring.ShowEndless(with_rotation));

    public WarningPanel SetProgress(float percent) => Indicate(true, ring => ring.Show(percent));

    public WarningPanel HideProgressIndicator() => Indicate(false, ring => ring.Show(0));

    /// <param name="delay">Unscaled seconds, counted only while the panel is in view. -10 or less calls the closing off.</param>
    public WarningPanel HideMessage(float delay) => Build(_ => _closeDelay = delay > NoTimedClose ? delay : null);

    public void HideMessage()
    {
        if (IsClosing)
            return;

        // Set first, so that a second call or a click during the animation returns early.
        IsClosing = true;
        // A newer panel may have taken Instance by now, and it has to stay the current one.
        if (Instance == this)
            Instance = null;
        View?.AnimateOut();
        // Runs in real time, so the box also goes away while game time stands still.
        if (View is { } view)
            this.Invoke(view.Destroy, SecondsToClose, realtime: true, undestroyable: true);
        else
            Destroy();
    }

    /// <summary>
    /// A panel that comes back into view becomes the current one again, unless it is already
    /// closing.
    /// </summary>
    public void OnVisibilityChanged(bool visible)
    {
        if (visible && !IsClosing)
        {
            Instance = this;
            // Has to be tested before Node.Active is set below, or the panel would never count as
            // hidden and would return without its animation.
            if (!Node.Active)
                View?.AnimateIn();
        }

        Node.Active = visible;
    }

    public void Update()
    {
        // Tested before the subtraction, and only below zero. With a delay of 1 and steps of 0.5,
        // the value goes 1, 0.5, 0, -0.5, and the fourth update closes the panel.
        if (_closeDelay < 0)
            HideMessage();
        _closeDelay -= Time.UnscaledDelta;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed || View is not { } view)
            return;

        // The handlers are connected once, and look up the answer's actions at the click, so
        // actions added later by chaining are found.
        view.Accept.Clicked += () => Give(_accept);
        view.Image.Pointer.Tapped += _ => Give(_accept);
        view.Cancel.Clicked += () => Give(_cancel);
        view.Pointer.Tapped += _ => Give(_fadeClick);
        view.Toggle.Changed += on => _onToggle?.Invoke(on);
    }

    protected override void OnDestroyed()
    {
        // Covers a panel destroyed without HideMessage, so that a late answer is ignored.
        IsClosing = true;
        base.OnDestroyed();
        this.RemoveView();
    }

    private void Give(Answer answer)
    {
        if (IsClosing)
            return;

        // The actions run before the closing. If one of them shows a new panel, that one stays
        // current, since HideMessage clears Instance only when it is this panel.
        Log.GuardEach(answer.Actions);
        if (answer.Closes)
            HideMessage();
    }

    /// <summary>
    /// Hiding goes through Show(0), which also stops the ring's endless routine.
    /// </summary>
    private WarningPanel Indicate(bool shown, Action<ProgressRing> show) => Build(view => view.Indicator.With(show).Active = shown);

    private WarningPanel Build(Action<WarningPanelView> change)
    {
        View?.With(change);
        return this;
    }

    private sealed class Answer
    {
        public Action? Actions { get; private set; }
        public bool Closes { get; private set; }

        /// <summary>
        /// Actions add up over calls, while closes replaces the former value. A null action adds
        /// nothing, so OnCancel(null) gives a button that only closes.
        /// </summary>
        public void Add(Action? action, bool closes) => (Actions, Closes) = (Actions + action, closes);
    }
}
