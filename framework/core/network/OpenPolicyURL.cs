namespace QOR;

/// <summary>A click opens the privacy policy or the terms of use. Without an address in the settings, the link hides.</summary>
public class OpenPolicyURL : PointerClickBase
{
    public bool openTermsOfUse { get; set; }

    private string Address => (App.Device.Platform, openTermsOfUse) switch
    {
        (Platform.IOS, true) => QORSettings.settings.ios_terms_url,
        (Platform.IOS, false) => QORSettings.settings.ios_policy_url,
        (_, true) => QORSettings.settings.android_terms_url,
        (_, false) => QORSettings.settings.android_policy_url,
    };

    public override void Click(PointerEvent eventData = default) => App.Device.OpenLink(Address);

    protected override void OnStarted() => Node.Active = Address.Length > 0;
}
