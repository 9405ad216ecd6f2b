namespace QOR;

/// <summary>Gives the button that it is attached to a behaviour.</summary>
public abstract class ButtonClickHandler : Component
{
    protected Button button => (Button)Node;

    protected abstract void OnButtonClick();

    protected override void OnCreated() => button.Clicked += OnButtonClick;

    protected override void OnDestroyed() => button.Clicked -= OnButtonClick;
}
