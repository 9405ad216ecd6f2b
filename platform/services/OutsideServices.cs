using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>
/// The services beyond the device that the framework talks to. Each is a local stand-in, made on first use, unless another
/// has been put in its place before that.
/// </summary>
public sealed class OutsideServices
{
    public const string AnalyticsFileName = "analytics.jsonl";

    private readonly Application _app = Application.Current;

    public static OutsideServices Current => Application.Current.Service<OutsideServices>();

    public IAnalytics Analytics { get => field ??= new AnalyticsFile(Path.Combine(_app.Folders.Data, AnalyticsFileName)); set; }

    public IRemoteValues RemoteValues
    {
        get => field ??= new LocalRemoteValues(
            _app.Assets.PathOf("settings/remote-config.json"), Path.Combine(_app.Folders.Cache, "remote-config.json"));
        set;
    }

    public IRemoteSettings RemoteSettings
    {
        get => field ??= new LocalRemoteSettings(_app.Assets.PathOf("settings/remote-settings.json"));
        set;
    }

    public IAdService Adverts { get => field ??= new LocalAdService(_app, AdPreset.Read(_app.Assets)); set; }

    public IAppUpdateBridge Updates { get; set; } = new LocalStore();

    public IAppReviewBridge Reviews { get; set; } = new LocalStore();
}
