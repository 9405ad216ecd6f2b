namespace Interface.Popups;

/// <summary>A window that grows from nothing over a dark backdrop, and shrinks away again. It is made once, closed, and reused.</summary>
public abstract class Window : Widget
{
    protected const float AnimationSeconds = 0.5f;

    private const float BackdropAlpha = 0.8f;

    private readonly Widget? _blocker;

    /// <param name="hasBackdrop">Without one, the map and whatever else lies beside the window stay in reach.</param>
    protected Window(bool hasBackdrop = true)
    {
        Name = GetType().Name;
        Active = false;
        MapBlocked = BlocksPointer = hasBackdrop;
        if (hasBackdrop)
            _blocker = Add(new Widget { Background = Surface.Veil, Alpha = 0 });
        Add(Frame);
    }

    /// <summary>Raised for any window that starts to grow.</summary>
    public static event Action<Window> OnShow
    {
        add => AnyWindow.Shows += value;
        remove => AnyWindow.Shows -= value;
    }

    /// <summary>Raised for any window that starts to shrink.</summary>
    public static event Action<Window> OnHide
    {
        add => AnyWindow.Hides += value;
        remove => AnyWindow.Hides -= value;
    }

    public event Action? OnWindowShown;

    /// <summary>Raised when the closing animation is over.</summary>
    public event Action? OnWindowHid;

    /// <summary>False from the moment that it starts to close; its buttons do nothing from then on.</summary>
    public bool IsOpened { get; protected set; }

    public bool MapBlocked { get; }

    /// <summary>The part that is animated. It is centred on the screen, and holds what <see cref="Content"/> is given.</summary>
    protected Widget Frame { get; } = new Widget { Scale = 0 }.At(Anchor.Center, Theme.ScreenMargin);

    protected Widget Content
    {
        init => Frame.Add(value);
    }

    private static Watchers AnyWindow => Application.Current.Service<Watchers>();

    public virtual void Show()
    {
        Log.GuardEach(AnyWindow.Shows, this);
        Open();
        Frame.Animate().Scale(1, AnimationSeconds, Ease.OutBack);
    }

    public virtual void Hide(bool instant)
    {
        if (!IsOpened)
            return;

        Log.GuardEach(AnyWindow.Hides, this);
        BeginClosing();
        if (instant)
        {
            Frame.Scale = 0;
            OnHideAnimationEnded();
        }
        else
        {
            Frame.Animate().Scale(0, AnimationSeconds, Ease.InBack).Then(OnHideAnimationEnded);
        }
    }

    /// <summary>What a button that only closes the window does.</summary>
    public void Close() => Hide(instant: false);

    public void SetBlockerState(bool isVisible)
    {
        _blocker?.StopTweens();
        _blocker?.Animate().Fade(isVisible ? BackdropAlpha : 0, AnimationSeconds);
    }

    protected void CastShownEvent() => Log.GuardEach(OnWindowShown);

    protected void CastHidEvent() => Log.GuardEach(OnWindowHid);

    protected virtual void OnHideAnimationEnded()
    {
        Active = false;
        _blocker?.StopTweens();
        _blocker?.Alpha = 0;
        CastHidEvent();
    }

    /// <summary>The steps of opening that come before any animation.</summary>
    protected void Open()
    {
        BringToFront();
        IsOpened = Active = true;
        Frame.StopTweens();
        SetBlockerState(isVisible: true);
        CastShownEvent();
    }

    /// <summary>The steps of closing that come before any animation.</summary>
    protected void BeginClosing()
    {
        IsOpened = false;
        Frame.StopTweens();
        SetBlockerState(isVisible: false);
    }

    /// <summary>The lone button of a window that only has something to say.</summary>
    protected static CustomUIButton Acknowledge(Action onClick) =>
        CustomUIButton.Main("Ok_Key", onClick).AtLeast(Theme.FieldWidth).Aligned(Align.Center);

    /// <summary>A sheet under a title, with a cross that closes this window.</summary>
    protected Sheet Titled(string titleKey, float width = Theme.DialogWidth) => Titled(new Text(titleKey), width);

    /// <inheritdoc cref="Titled(string, float)"/>
    protected Sheet Titled(Widget title, float width = Theme.DialogWidth) => new(title, CloseByCross) { Width = width };

    private void CloseByCross()
    {
        if (!IsOpened)
            return;

        Audio.Controller.Instance.ButtonClick();
        Close();
    }

    private sealed class Watchers
    {
        public Action<Window>? Shows { get; set; }
        public Action<Window>? Hides { get; set; }
    }
}
