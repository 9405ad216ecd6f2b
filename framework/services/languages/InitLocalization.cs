namespace QOR.Localization;

public static class InitLocalization
{
    /// <summary>A start-up hook. A project that keeps its languages in bundles installs a storage of its own instead.</summary>
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        if (!QORSettings.AllowedAssetBundles())
            LocalizationManager.Initialize(new LocalizationResources());
    }
}
