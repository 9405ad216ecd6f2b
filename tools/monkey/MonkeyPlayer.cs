using System.Numerics;
using Interface;
using Ondrel.Engine;
using Game = Ondrel.Gameplay.Controller;

namespace Ondrel.Tools.Monkey;

/// <summary>A seeded player with no sense: it clicks, drags and interrupts all over the game, and waits for nothing to finish.</summary>
public sealed class MonkeyPlayer : IDisposable
{
    private static readonly (int Width, int Height)[] Screens = [(960, 540), (1024, 768), (1280, 720), (1600, 900), (2560, 1080)];

    private readonly Random _random;
    private readonly GameDriver _game;
    private readonly Inspector _inspector;
    private readonly Queue<string> _trail = new();

    public MonkeyPlayer(int seed)
    {
        _random = new Random(seed);
        _game = new GameDriver(seed % 2 == 0 ? "en" : "ru", seed);
        _inspector = new Inspector(_game);

        // Left to itself it would seldom find its way through the sandbox's set-up, and never to a shared screen.
        if (seed % 3 == 1)
            _game.StartSandbox("France", "Netherlands", "Scotland");
        else if (seed % 3 == 2)
            _game.StartSandbox(session => session.Balance.SetTotalWar(seed % 2 == 0), "Portugal");
    }

    /// <summary>The kinds of window that it has had open.</summary>
    public HashSet<string> WindowsSeen { get; } = [];

    /// <summary>The first thing that went wrong, with the acts that led to it; none if all went well.</summary>
    public string? Play(int actions)
    {
        for (var done = 0; done < actions; done++)
        {
            _trail.Enqueue(Act());
            if (_trail.Count > 15)
                _trail.Dequeue();

            _game.Step(_random.Next(4) == 0 ? _random.Next(60) : _random.Next(25, 40));
            WindowsSeen.UnionWith(_game.OpenWindows.Select(window => window.Name));
            if (_inspector.FindFault(thorough: done % 250 == 249) is { } fault)
                return $"Action {done}: {fault}\nAfter: {string.Join(", ", _trail)}";
        }

        return null;
    }

    public void Dispose() => _game.Dispose();

    private string Act()
    {
        var isOnMap = _game.App.Scenes.Active.Name == GameScene.Name && !_game.Windows.BlockerWindowIsActive;
        return _random.Next(100) switch
        {
            < 35 when isOnMap && !_game.Session.IsSimulating => Click(NearThePlayer(), "the map"),
            < 80 => ClickControl(),
            < 84 => Click(Anywhere(), "anywhere"),
            < 87 => Do("drag", () => _game.Drag(Anywhere(), Anywhere())),
            < 90 => Do("wheel", () => _game.Scroll(Anywhere(), _random.Next(-5, 6))),
            < 92 => Do("Escape", () => _game.Press(Key.Escape)),
            < 93 => Do("resize", Resize),
            < 94 => Do("minimise", Minimise),
            < 95 => Do("type", () => _game.Type($"{_random.Next(100_000)}")),
            < 96 => Do("pocket money", () => _game.Profile.AddCoins(400, autoSave: true)),
            _ => Do("wait", () => _game.Run(_random.Next(8))),
        };
    }

    private static string Do(string name, Action act)
    {
        act();
        return name;
    }

    private string ClickControl()
    {
        // A long list would otherwise take nearly every click, so a group of controls is chosen first.
        var groups = _game.LiveControls().GroupBy(control => control.Parent).ToList();
        if (groups.Count == 0)
            return Do("wait", () => _game.Run(2));

        var control = Pick([.. Pick(groups)]);
        return Click(control.ClickPoint()!.Value, control.Name.Length > 0 ? control.Name : control.GetType().Name);
    }

    private string Click(Vector2 pixel, string name)
    {
        if (_random.Next(6) > 0)
            return Do(name, () => _game.Click(pixel));
        return Do($"{name} twice", () => _game.DoubleClick(pixel));
    }

    /// <summary>What the tutorial points at, or else a city next to one of the player's armies.</summary>
    private Vector2 NearThePlayer()
    {
        if (_game.Shows("Tutorial circle"))
            return _game.Find("Tutorial circle").ScreenRect.Middle();

        var camps = _game.Player.Army.Troops.Select(troops => troops.Dislocation).ToList();
        var region = GameInterface.SelectedTroopsMovingRegion ?? (camps.Count > 0 ? Pick(camps) : Pick(_game.Session.Regions));
        if (GameInterface.TroopsMovingModeEnabled || _random.Next(3) == 0)
            region = Pick(region.Neighbours);
        return Game.Map.Scroll.Enabled ? _game.BringIntoView(region) : Anywhere();
    }

    private void Resize()
    {
        var (width, height) = Pick(Screens);
        _game.Resize(width, height);
    }

    private void Minimise()
    {
        _game.App.ReportPause(true);
        _game.Run(1);
        _game.App.ReportPause(false);
    }

    private Vector2 Anywhere() => new(_random.Next(_game.App.Screen.Width), _random.Next(_game.App.Screen.Height));

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
