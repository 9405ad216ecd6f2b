using QOR.ADS.Core;
using QOR.SceneManagement;

namespace QOR;

/// <summary>
/// Reports presses of the listed keys, Escape among them from the start. It is silent during a scene transition,
/// and during a full-screen advert, which takes the keys for itself.
/// </summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    public static event Action<Key> OnKeyPressed
    {
        add => CheckAgent().App.Service<State>().Pressed += value;
        remove => Current.Pressed -= value;
    }

    private static State Current => Application.Current.Service<State>();

    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        Current.Keys.Add(key);
        if (on_pressed is not null)
            OnKeyPressed += on_pressed;
    }

    public static void RemoveKey(Key key) => Current.Keys.Remove(key);

    protected override void OnEnabled() => App.Input.KeyPressed += Report;

    protected override void OnDisabled() => App.Input.KeyPressed -= Report;

    private void Report(Key key)
    {
        if (Current.Keys.Contains(key) && !SceneLoaderBase.IsLoadingLevel() && !AdsInterop.isFullscreenAdVisible)
            Current.Pressed.Invoke(key);
    }

    private sealed class State
    {
        public HashSet<Key> Keys { get; } = [Key.Escape];
        public SafeEvent<Action<Key>> Pressed { get; set; } = new();
    }
}
