namespace QOR;

/// <summary>Makes its node an ordered view: on top when switched on, and switched off while another view covers it.</summary>
public sealed class OrderedGameObject : Component, IOrderedView
{
    private bool _obeying;

    public event Action? OnShown;

    public event Action? OnHide;

    public void OnVisibilityChanged(bool visible)
    {
        _obeying = true;
        Node.Active = visible;
        _obeying = false;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnabled()
    {
        if (!_obeying)
            this.AddView();
    }

    protected override void OnDisabled()
    {
        if (!_obeying)
            this.RemoveView();
    }

    protected override void OnDestroyed() => this.RemoveView();
}
