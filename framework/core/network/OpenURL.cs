namespace QOR;

/// <summary>A click opens a web page; by default, the maker's.</summary>
public class OpenURL : PointerClickBase
{
    public string URL { get; set; } = QORSettings.settings.maker_url;
    public string overrideForIOS { get; set; } = "";

    public override void Click(PointerEvent eventData = default) =>
        App.Device.OpenLink(App.Device.Platform == Platform.IOS && overrideForIOS.Length > 0 ? overrideForIOS : URL);
}
