using QOR;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

/// <summary>An application of empty scenes on the framework, with the settings and stand-ins that ship.</summary>
public sealed class ServicesHost : HeadlessHost
{
    /// <param name="adverts">Lets them start by themselves, and with them the services that they use.</param>
    public ServicesHost(string? dataFolder = null, AssetFolder? assets = null, bool adverts = false)
        : base(dataFolder, assets)
    {
        QORStartup.Install(App);
        if (!adverts)
            App.AfterFirstScene.Remove(AdsManager.AwakeManager);
        foreach (var name in new[] { "MainMenu", "Game", SceneLoaderBase.zero_scene })
            App.Scenes.Register(name, _ => { });
    }

    public IReadOnlyList<string> Complaints => [.. Logged.Where(entry => entry.Level > LogLevel.Info).Select(entry => entry.Message)];

    public ServicesHost Start(string scene = "MainMenu")
    {
        App.Start(scene);
        Step();
        return this;
    }

    public bool IsInMenu() => App.Scenes.Active.Name == "MainMenu" && !SceneLoaderBase.IsLoadingLevel();

    /// <summary>Exactly these warnings and errors were logged, in this order.</summary>
    public void AssertComplaints(params string[] fragments) =>
        Assert.Collection(Complaints, [.. fragments.Select(text => (Action<string>)(message => Assert.Contains(text, message)))]);
}
