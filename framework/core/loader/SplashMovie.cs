/*
 * Plays the settings' splash video full screen, and does nothing when its path is null or empty.
 */
namespace QOR.SceneManagement;

public static class SplashMovie
{
    public static void Play()
    {
        if (QORSettings.settings.splash_video_path is { Length: > 0 } path)
            Application.Current.Device.PlayFullScreenVideo(path);
    }
}
