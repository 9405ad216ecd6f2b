using System.Globalization;
using System.Text.Json;

namespace Ondrel.Engine;

/// <summary>The machine as the game and its services see it.</summary>
public abstract class Device
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves it to the user's own settings.</summary>
    public const int SystemSleep = -2;

    private const string SettingsAsset = "settings/device.json";

    private static readonly string[] LinkSchemes = ["http", "https", "market", "itms-apps"];

    /// <summary>The platform that is reported, whatever the real one is. The services decide by it what they do.</summary>
    public Platform Platform { get; set; } = Platform.Android;

    public bool IsMobile => Platform is Platform.Android or Platform.IOS;

    /// <summary>The name under which a store knows the application.</summary>
    public string AppIdentifier { get; set; } = "org.ondrel.game";

    public string AppVersion { get; set; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>Makes the services more talkative. Off as shipped.</summary>
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>Idle seconds before the screen may sleep, or one of the two constants.</summary>
    public int SleepTimeout { get; set; } = SystemSleep;

    /// <summary>The most frames that the host runs in a second.</summary>
    public int FrameRate { get; set => field = Math.Max(value, 1); } = 60;

    /// <summary>The levels that can be chosen. The choice is kept, but drawing is the same at all of them.</summary>
    public IReadOnlyList<string> QualityLevels { get; } = ["Low", "Medium", "High"];

    public int QualityLevel { get; set => field = Math.Clamp(value, 0, QualityLevels.Count - 1); } = 2;

    /// <summary>Frames follow one another by themselves, so what is not ready for one may wait for the next.</summary>
    public virtual bool IsRealTime => true;

    public abstract DeviceFacts Facts { get; }

    /// <summary>The user's language without its region; English when the system names none.</summary>
    public abstract CultureInfo Language { get; }

    public abstract Reachability Reachability { get; }

    public abstract string Clipboard { get; set; }

    /// <summary>Takes the reported platform, the identifier and the development switch from the settings.</summary>
    public void ReadSettings(AssetFolder assets) => assets.Load(SettingsAsset, stream =>
    {
        using var settings = JsonDocument.Parse(stream);
        if (settings.RootElement.TryGetProperty("platform", out var platform))
            Platform = Enum.Parse<Platform>(platform.GetString()!, ignoreCase: true);
        if (settings.RootElement.TryGetProperty("identifier", out var identifier))
            AppIdentifier = identifier.GetString() ?? AppIdentifier;
        IsDevelopmentBuild = settings.RootElement.TryGetProperty("development", out var development) && development.GetBoolean();
        return this;
    });

    /// <summary>Opens a web page or a store page. Links come from outside, so one that could start anything else is refused.</summary>
    public bool OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !LinkSchemes.Contains(uri.Scheme))
            Log.Warning($"\"{link}\" is not opened: it is not a web or store link.");
        else if (Launch(AsOneWord(link)))
            return true;
        else
            Log.Warning($"The system could not open {link}");
        return false;
    }

    /// <summary>No host has a video player, so the request is only logged.</summary>
    public virtual void PlayFullScreenVideo(string path) => Log.Info($"The video \"{path}\" is not played: there is no video player.");

    protected abstract bool Launch(string link);

    // Some systems put the link on a command line, where a blank or a quote would begin another argument.
    private static string AsOneWord(string link) =>
        string.Concat(link.Trim().Select(letter => letter is <= ' ' or '"' ? Uri.HexEscape(letter) : letter.ToString()));
}
