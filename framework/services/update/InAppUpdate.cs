using QOR.SceneManagement;

namespace QOR.Services;

/// <summary>Holds the first transition while the store looks for an update that must be installed.</summary>
public static class InAppUpdate
{
    public interface IPlatform
    {
        void CheckForUpdates(InAppUpdateLoadable loadable);
    }

    /// <summary>A start-up hook. Only the Android store has such a check.</summary>
    public static void Init()
    {
        if (Utils.GetTargetPlatform() == Platform.Android)
            SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(new InAppUpdateAndroid()));
    }
}
