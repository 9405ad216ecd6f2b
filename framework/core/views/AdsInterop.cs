namespace QOR.ADS.Core;

/// <summary>What the rest of the framework may know about adverts without depending on their manager.</summary>
public static class AdsInterop
{
    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => Current.FullscreenChanged += value;
        remove => Current.FullscreenChanged -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => Current.MuteChanged += value;
        remove => Current.MuteChanged -= value;
    }

    /// <summary>Every write is announced, changed or not: a false for an advert that failed to show releases those who wait.</summary>
    public static bool isFullscreenAdVisible
    {
        get => Current.Fullscreen;
        set
        {
            Current.Fullscreen = value;
            Current.FullscreenChanged.Invoke(value);
        }
    }

    public static bool muteSounds
    {
        get => Current.Muted;
        set
        {
            if (Current.Muted == value)
                return;

            Current.Muted = value;
            Current.MuteChanged.Invoke(value);
        }
    }

    private static State Current => Application.Current.Service<State>();

    private sealed class State
    {
        public bool Fullscreen { get; set; }
        public bool Muted { get; set; }
        public SafeEvent<Action<bool>> FullscreenChanged { get; set; } = new();
        public SafeEvent<Action<bool>> MuteChanged { get; set; } = new();
    }
}
