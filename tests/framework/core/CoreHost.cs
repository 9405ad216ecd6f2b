using System.Reflection;
using QOR;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

/// <summary>An application of empty scenes on the framework, with default settings.</summary>
public sealed class CoreHost : HeadlessHost
{
    public CoreHost(params Assembly[] modules)
    {
        QORStartup.Install(App, modules);
        Settings = QORSettings.Use(new QORSettingsData());
        foreach (var name in new[] { "MainMenu", "Game", "Promo", SceneLoaderBase.zero_scene })
            App.Scenes.Register(name, scene => Furnish?.Invoke(scene));
    }

    public QORSettingsData Settings { get; }

    /// <summary>Fills each scene as it loads.</summary>
    public Action<Scene>? Furnish { get; set; }

    public string SceneName => App.Scenes.Active.Name;

    /// <summary>How opaque the fade screen is.</summary>
    public float Cover => App.Scenes.Persistent.FindAll<ServiceFade>().SingleOrDefault() is { IsLive: true } fade ? fade.Node.Alpha : 0;

    public CoreHost Start(string scene = "MainMenu")
    {
        App.Start(scene);
        Step();
        return this;
    }

    public void FinishTransition() => RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && Cover == 0);

    public void AssertErrors(params string[] fragments) =>
        Assert.Collection(Errors, [.. fragments.Select(text => (Action<LogEntry>)(entry => Assert.Contains(text, entry.Message)))]);
}
