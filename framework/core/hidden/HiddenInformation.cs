using QOR.Utility;
using SkiaSharp;

namespace QOR;

/// <summary>The way into the testers' menu: six quick clicks on its widget, then the access code.</summary>
public class HiddenInformation : PointerClickBase
{
    public const string SceneName = "HiddenMenu";

    private const int ClicksToOpen = 6;
    private const float SecondsToClick = 8;

    private static readonly SKColor Backdrop = new(140, 57, 57);

    private int _clicks;
    private double _firstClickAt;

    /// <summary>Each subscriber adds a line of controls to the menu.</summary>
    public static event Action<Node> onCreateGUI
    {
        add => Current.CreateLine += value;
        remove => Current.CreateLine -= value;
    }

    /// <summary>The menu has been opened in this run, so what follows is not a real player's play.</summary>
    public static bool isOpened
    {
        get => Current.Opened;
        internal set => Current.Opened = value;
    }

    public static string passValue => QORSettings.settings.hidden_menu_code;

    public bool active { get; set; } = true;

    private static State Current => Application.Current.Service<State>();

    /// <summary>Replaces the scene with the access gate. Without a code in the settings, nothing happens.</summary>
    public static void ShowAccessWindow()
    {
        if (passValue.Length == 0)
            return;

        var scenes = Application.Current.Scenes;
        var origin = scenes.Active;
        scenes.Active = scenes.CreateEmpty(SceneName);
        scenes.Unload(origin);
        scenes.Active.Add(new Camera("Camera") { Background = Backdrop });
        _ = new AccessGateWindow(passValue, ShowWindow, origin.Name, destroyWindowOnSuccses: true);
    }

    public static void ShowWindow(string backToSceneName) => _ = new HiddenWindow(backToSceneName);

    public override void Click(PointerEvent eventData = default)
    {
        if (!active)
            return;

        if (_clicks == 0 || Time.Now > _firstClickAt + SecondsToClick)
            (_clicks, _firstClickAt) = (0, Time.Now);
        if (++_clicks < ClicksToOpen)
            return;

        ClearCountClicks();
        ShowAccessWindow();
    }

    public void ClearCountClicks() => _clicks = 0;

    internal static void AddSubscribedLines(Node lines) => Log.GuardEach(Current.CreateLine, lines);

    [Obsolete("Use QOR.Utility.AccessGateWindow instead.")]
    public sealed class AccessWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
        : AccessGateWindow(password, OnSuccess, sceneOnCancel, destroyWindowOnSuccses);

    private sealed class State
    {
        public bool Opened { get; set; }
        public Action<Node>? CreateLine { get; set; }
    }
}
