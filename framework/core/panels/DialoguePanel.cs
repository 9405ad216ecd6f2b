namespace QOR;

/// <summary>Opens and closes a panel by scaling it on unscaled time. It starts closed, and a click on the blocker closes it.</summary>
public class DialoguePanel(Widget pannel, Widget blocker) : Component, IOrderedView
{
    private double _blockerAllowedAt;
    private Routine? _scaling;

    public event Action<bool>? OnVisibleChanged;

    public float anim_duration { get; set; } = 0.2f;

    /// <summary>The panel is an ordered view while it is open.</summary>
    public bool contains_external_links { get; set; }

    /// <summary>Being covered by another view closes the panel; otherwise it only hides until it is uncovered.</summary>
    public bool disable_on_overlap_view { get; set; } = true;

    public int order_of_view { get; set; }

    /// <summary>What was asked for last, which the picture may not have reached yet.</summary>
    public bool isVisible { get; private set; }

    public virtual void ShowPannel(bool param, bool use_tween = true)
    {
        isVisible = param;

        // The click that opens the panel must not close it again.
        _blockerAllowedAt = Time.UnscaledNow + anim_duration + Time.UnscaledDelta;
        _scaling.Kill();
        if (!use_tween)
        {
            NoTweenAction(param);
            return;
        }

        TweenAnimation(param, param ? null : DeactivateView);
        if (param)
            ActivateView();
    }

    public void TogglePannel() => ShowPannel(!isVisible);

    public void OpenSettingsPannel() => TogglePannel();

    public virtual void OnBlockerClick() => ShowPannel(false);

    public void ActivateView()
    {
        ActivatePanelObjects(true);
        if (contains_external_links)
            this.AddView(order_of_view);
    }

    public void DeactivateView()
    {
        LeaveOrderedViews();
        ActivatePanelObjects(false);
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (disable_on_overlap_view && !visible)
            ShowPannel(false);
        else if (!disable_on_overlap_view && visible != pannel.Active)
            ActivatePanelObjects(visible);
    }

    protected override void OnCreated()
    {
        blocker.Pointer.Tapped += _ =>
        {
            if (IsLive && Time.UnscaledNow > _blockerAllowedAt)
                OnBlockerClick();
        };
        ShowPannel(false, use_tween: false);
    }

    protected override void OnDisabled() => LeaveOrderedViews();

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        if (IsDestroyed)
        {
            complete?.Invoke();
            return;
        }

        var scaling = new DoSmoothInstruction(pannel.Scale, show ? 1 : 0, anim_duration, scale => pannel.Scale = scale);
        _scaling = StartRoutine(scaling.SetUnscaleTime().OnComplete(complete));
    }

    protected virtual void NoTweenAction(bool show)
    {
        pannel.Scale = show ? 1 : 0;
        if (show)
            ActivateView();
        else
            DeactivateView();
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        pannel.Active = blocker.Active = param;
        Log.GuardEach(OnVisibleChanged, param);
    }

    private void LeaveOrderedViews()
    {
        if (contains_external_links)
            this.RemoveView();
    }
}
