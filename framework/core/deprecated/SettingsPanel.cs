/*
 * Adds to DialoguePanel only a second name for OnVisibleChanged, so handlers added under either
 * name share one event.
 */
namespace QOR;

[Obsolete("Deprecated. Use DialoguePanel instead.")]
public class SettingsPanel(Widget pannel, Widget blocker) : DialoguePanel(pannel, blocker)
{
    public event Action<bool> OnSettingsShown
    {
        add => OnVisibleChanged += value;
        remove => OnVisibleChanged -= value;
    }
}
