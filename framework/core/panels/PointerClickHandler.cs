/*
 * Passes the clicks that PointerClickBase lets through to an event, and OnClick returns the
 * handler for chaining.
 */
namespace QOR;

public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? Clicked;

    public PointerClickHandler OnClick(Action<PointerEvent> action)
    {
        Clicked += action;
        return this;
    }

    public override void Click(PointerEvent eventData = default) => Log.GuardEach(Clicked, eventData);
}
