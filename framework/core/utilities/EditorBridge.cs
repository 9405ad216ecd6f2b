/*
 * Answers editor questions with fixed values: no action, routine or dialog is started, no asset is
 * loaded or saved, and preferences give back the caller's default. The platform and the bundle
 * identifier are read from the current application's device.
 */
using System.Collections;

namespace QOR.Utility;

/// <summary>The questions that the framework may put to an authoring tool. The application runs in none, so each is declined.</summary>
public static class EditorBridge
{
    public static bool isEditor => false;
    public static bool isPlaying => true;

    public static Platform GetTargetPlatform() => Application.Current.Device.Platform;

    /// <summary>
    /// The platform argument is ignored; the running device's identifier is returned for any value.
    /// </summary>
    public static string GetApplicationBundle(Platform platform) => Application.Current.Device.AppIdentifier;

    public static bool GetBoolEditorPrefs(string key, bool defValue) => defValue;

    public static int GetIntEditorPrefs(string key, int defValue) => defValue;

    /// <summary>
    /// The action is not invoked, and false tells the caller so.
    /// </summary>
    public static bool DelayCallIfNotPlaying(Action action) => false;

    public static bool StartCoroutineIfNotPlaying(IEnumerator routine) => false;

    public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

    public static T? LoadAssetAtPathOrFindType<T>(string path)
        where T : class => null;

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo)
        where T : class => null;

    public static void SaveAsset(object asset, string path)
    {
    }
}
