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
        App.AfterFirstScene.Remove(AdsManager.AwakeManager);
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

        // What the services queue at start-up would take its share of the first transition that a test makes.
        while (scene != SceneLoaderBase.zero_scene && SceneLoaderBase.FindLoadable<ILoadable>() is { } queued)
            SceneLoaderBase.RemoveLoadable(queued.identifier);
        Step();
        return this;
    }

    public void FinishTransition() => RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && Cover == 0);

    /// <summary>Puts a widget on a new canvas of the active scene.</summary>
    public T Place<T>(T widget)
        where T : Widget => App.Scenes.Active.Add(new Canvas()).Add(widget);

    public void AssertErrors(params string[] fragments) =>
        Assert.Collection(Errors, [.. fragments.Select(text => (Action<LogEntry>)(entry => Assert.Contains(text, entry.Message)))]);
}
