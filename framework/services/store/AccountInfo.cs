namespace QOR.AppStore;

/// <summary>Finds the application that a developer's store page lists first.</summary>
/// <param name="callback">Gets that application's id, or null after any failure.</param>
public sealed class AccountInfo(Platform platform, Action<string?>? callback)
{
    public WebRequest LoadMostImportantApp(string accountId) => StorePage.Request(
        platform == Platform.IOS
            ? StoreSettings.Address(StoreSettings.Current.ios_web, $"us/developer/id{Uri.EscapeDataString(accountId)}")
            : StoreSettings.Address(StoreSettings.Current.android_web, $"{accountId}&hl=en"),
        OnAccountPageLoaded);

    public void OnAccountPageLoaded(WebRequest? request)
    {
        string? appId = null;
        if (request is null)
            Log.Warning("Load Account page with NULL operation");
        else if (request.Error is not null)
            Log.Warning($"Load Account page error:{request.Error}");
        else
            appId = FindFirstApp(request.Bytes, StoreSettings.Current.markers);
        Log.GuardEach(callback, appId);
    }

    // A page's head and foot link to other developers' applications.
    private static StorePage? Middle(byte[] bytes, int head, int foot) =>
        bytes.Length > head + foot ? new StorePage(bytes.AsSpan(head..^foot)) : null;

    private string? FindFirstApp(byte[] bytes, PageMarkers markers) => platform == Platform.IOS
        ? Middle(bytes, head: 15_000, foot: 85_000)?.Read([markers.ios_app_link, markers.ios_target_id], ["&quot;"])
        : Middle(bytes, head: 190_000, foot: 20_000)?.Read([markers.android_app_link], ["\""]);
}
