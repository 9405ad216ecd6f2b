/*
 * Forwards each member to WaitAllowInternet and holds no state, so a setting changed here is the
 * one that class uses.
 */
namespace QOR;

[Obsolete("Functional moved to WaitAllowInternet yield instruction.")]
public static class NetworkReachabilityHandler
{
    [Obsolete("Use WaitAllowInternet.isUseWiFiOnly instead")]
    public static bool isUseWiFiOnly
    {
        get => WaitAllowInternet.isUseWiFiOnly;
        set => WaitAllowInternet.isUseWiFiOnly = value;
    }

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();

    /// <summary>
    /// Each call makes a new instruction; a callback left out is passed on as null.
    /// </summary>
    public static WaitAllowInternet WaitAllowLoading(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null) =>
        new(IsStillWaitReachable, isDisplayDialog);
}
