namespace QOR.Services;

/// <summary>Asks the player for a rating: in the store's own dialogue or, failing that, on the game's store page.</summary>
public static class InAppReview
{
    /// <param name="callback">Called when it is over, whether or not the player rated.</param>
    public static void Launch(Action? callback = null) => new InAppReviewAndroid(callback).launch();

    public static void OpenBrowser()
    {
        if (ConstSettings.GetApplicationMarketURL() is { Length: > 1 } link)
            Application.Current.Device.OpenLink(link);
    }
}
