using System.Reflection;
using QOR.AnalyticsLog;
using QOR.Localization;
using QOR.SceneManagement;
using QOR.Services;
using QOR.Utility;

namespace QOR;

/// <summary>The framework's one entry point: an application calls <see cref="Install"/> before it starts.</summary>
public static class QORStartup
{
    /// <param name="modules">The application's own assemblies, searched for marked scene offers and hidden-menu extensions.</param>
    public static void Install(Application app, params Assembly[] modules)
    {
        app.MakeCurrent();
        UsedAssemblies.Add(modules);

        // The splash is the first to read the settings, which sets the gate for the hooks after the first scene.
        app.BeforeFirstScene.Add(SplashMovie.Play);
        app.BeforeFirstScene.Add(InAppUpdate.Init);

        app.AfterFirstScene.Add(PauseManager.StaticAwake);
        app.AfterFirstScene.Add(SceneLoaderBase.StaticAwake);
        app.AfterFirstScene.Add(InitLocalization.Init);
        app.AfterFirstScene.Add(AdsManager.AwakeManager);
        app.AfterFirstScene.Add(AnalyticsNimbra.Subscribe);

        ServiceLinks.Current.LogScreen = screen => AnalyticsManager.Log(AnalyticsEvents.LogScreen, screen);
        ServiceLinks.Current.LaunchReview = () => InAppReview.Launch();
        ServiceLinks.Current.OpenStorePage = InAppReview.OpenBrowser;
    }
}
