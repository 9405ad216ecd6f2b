using System.Globalization;
using System.Numerics;
using Interface;
using Interface.Popups;
using Ondrel.Data;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Utils;
using Country = Ondrel.Gameplay.Country;
using Game = Ondrel.Gameplay.Controller;
using Region = Ondrel.Gameplay.Region;

namespace Ondrel.Tools;

/// <summary>The whole game on the headless host, with a seed and a fixed date. Tests and the gallery play through it.</summary>
public sealed class GameDriver : HeadlessHost
{
    /// <summary>Long enough for any window to finish opening or closing.</summary>
    private const double SettleSeconds = 0.8;

    /// <param name="prepare">Runs before the game starts, to set preferences or the device.</param>
    public GameDriver(string language = "en", int seed = 1, string? dataFolder = null, Action<GameDriver>? prepare = null)
        : base(dataFolder)
    {
        Device.SpokenLanguage = CultureInfo.GetCultureInfo(language);
        App.Provide<IRandomSource>(new SeededRandom(seed));
        App.Provide<TimeProvider>(Calendar);
        prepare?.Invoke(this);
        GameApp.Start(App);
        WaitForScene(MenuScene.Name);
    }

    public FixedCalendar Calendar { get; } = new();

    public GameSession Session => Within(() => Game.Session);
    public Country Player => Session.CurrentCountryTurn;
    public PlayerData Profile => App.Require<DataController>().Player;
    public Interface.Popups.Controller Windows => App.Require<Interface.Popups.Controller>();

    /// <summary>The open windows, the topmost last.</summary>
    public IReadOnlyList<Window> OpenWindows => [.. this.Showing().OfType<Window>().Where(window => window.IsOpened)];

    public string Translate(string key) => Within(() => Localization.Controller.GetTranslate(key));

    /// <param name="name">As in its key: "France", "Papal_States".</param>
    public Country Country(string name) => Session.Countries.Single(country => country.Data.NameKey == $"{name}_Key");

    public Region Region(string city) => Session.Regions.Single(region => region.Data.Name == city);

    public bool ShowsText(string key) => this.Shows(Translate(key));

    public bool IsOpen<T>()
        where T : Window => OpenWindows.OfType<T>().Any();

    /// <summary>Clicks, by position, the topmost widget with that name or that key's text, and lets the animations finish.</summary>
    public GameDriver Press(string keyOrName)
    {
        this.Click(this.Shows(keyOrName) ? keyOrName : Translate(keyOrName));
        return Settle();
    }

    /// <summary>Clicks a city on the map.</summary>
    public GameDriver Tap(string city)
    {
        this.Click(BringIntoView(Region(city)));
        return Settle();
    }

    /// <summary>As <see cref="Press"/>, with a finger.</summary>
    public GameDriver PressByFinger(string keyOrName)
    {
        this.Touch(this.Shows(keyOrName) ? keyOrName : Translate(keyOrName));
        return Settle();
    }

    /// <summary>As <see cref="Tap"/>, with a finger.</summary>
    public GameDriver TapByFinger(string city)
    {
        this.Touch(BringIntoView(Region(city)));
        return Settle();
    }

    /// <summary>The pixel of a region's city. One that is out of sight or under a panel is brought to the middle first.</summary>
    public Vector2 BringIntoView(Region region)
    {
        var map = Within(() => Game.Map);
        var view = map.GetPrefabForRegion(region);
        App.Renderer.Layout();
        if (App.Renderer.WidgetAt(view.ScreenPosition) != map.View)
            map.View.Viewport.Show(map.View.Chart.TerritoryOf(region.Data.ID).City, map.View.Viewport.Scale);
        return view.ScreenPosition;
    }

    public GameDriver Settle()
    {
        Run(SettleSeconds);
        return this;
    }

    /// <summary>Waits until the scene is there and nothing covers it.</summary>
    public GameDriver WaitForScene(string name)
    {
        RunUntil(() => App.Scenes.Active.Name == name && !TransitionController.Instance.IsLeavingScene);
        return Settle();
    }

    /// <summary>Goes straight into a sandbox game, past the menus and the notes.</summary>
    public GameDriver StartSandbox(params string[] players) => StartSandbox(_ => { }, players);

    /// <inheritdoc cref="StartSandbox(string[])"/>
    /// <param name="edit">Changes the rules or the map before the game starts.</param>
    public GameDriver StartSandbox(Action<GameSession> edit, params string[] players)
    {
        App.MakeCurrent();
        var session = DataController.Instance.NewSession(GameSession.GameModeType.SANDBOX);
        edit(session);
        Game.SetSession(session, players.Select(name => Configurator.Map.Countries.Single(country => country.NameKey == $"{name}_Key")));
        TransitionController.Instance.OpenGameScene();
        WaitForScene(GameScene.Name);
        return CloseWindows();
    }

    /// <summary>Clicks the campaign's button on the title screen, and waits for what follows once the saved game has been read.</summary>
    public GameDriver PressCampaign()
    {
        this.Click("Play campaign");
        RunUntil(() => Windows.AnyWindowIsActive || TransitionController.Instance.IsLeavingScene);
        return Settle();
    }

    /// <summary>Starts the campaign's current level anew, through the menu. Whatever the game opens with is left open.</summary>
    public GameDriver StartCampaign()
    {
        if (PressCampaign().IsOpen<ContinueGameWindow>())
            Press("New_Game_Key");
        return WaitForScene(GameScene.Name);
    }

    public GameDriver ReturnToMenu()
    {
        App.MakeCurrent();
        TransitionController.Instance.OpenMenuScene();
        return WaitForScene(MenuScene.Name);
    }

    public GameDriver CloseWindows()
    {
        App.MakeCurrent();
        Windows.CloseAllWindows(instant: true);
        return Settle();
    }

    /// <summary>Waits until the computer players have moved.</summary>
    public GameDriver WaitForTurn()
    {
        RunUntil(() => !Session.IsSimulating, seconds: 300);
        return Settle();
    }

    private T Within<T>(Func<T> read)
    {
        App.MakeCurrent();
        return read();
    }
}
