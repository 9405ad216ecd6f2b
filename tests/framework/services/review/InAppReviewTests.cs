/*
 * Checks that asking for an in-app review ends in exactly one callback, whether the store
 * succeeds, fails or throws. The callback records the thread, the warning panel and the opened
 * pages as they stand at that moment. FailingBridge replaces the store for the failing cases.
 */
using Ondrel.Services;
using QOR;
using QOR.AppStore;
using QOR.Services;

namespace Ondrel.Framework.Tests;

public sealed class InAppReviewTests : IDisposable
{
    private readonly ServicesHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("done", "market", 0)]
    [InlineData("failed", "market", 1)]
    [InlineData("broken", "market", 1)]
    [InlineData("failed", "", 0)]
    public void The_wait_ends_however_the_store_answers_and_a_failure_opens_its_page(string answer, string scheme, int pagesOpened)
    {
        StoreSettings.Current.android_market_scheme = scheme;
        if (answer != "done")
            OutsideServices.Current.Reviews = new FailingBridge(isBroken: answer == "broken");
        var seen = new List<(bool OnMainThread, bool IsWaiting, int PagesOpened)>();
        _host.Start();

        // The state is captured inside the callback, so the panel must be closed and the store
        // page opened before the caller hears of it.
        InAppReview.Launch(() => seen.Add((_host.App.MainThread.IsCurrent, WarningPanel.IsShown, _host.Device.OpenedLinks.Count)));
        Assert.True(WarningPanel.IsShown);
        _host.RunUntil(() => seen.Count > 0, seconds: 0.1);
        // A further second gives a wrong second callback time to show up in the list.
        _host.Run(1);

        Assert.Equal([(true, false, pagesOpened)], seen);
        Assert.False(_host.Shows("Please wait"));
        _host.AssertComplaints(answer == "broken" ? ["Launch In-App review failed"] : []);
    }

    private sealed class FailingBridge(bool isBroken) : IAppReviewBridge
    {
        public void Launch(IAppReviewListener listener)
        {
            if (isBroken)
                throw new PlatformNotSupportedException();
            // Answers from another thread, so the service has to bring the callback back to the
            // main thread itself.
            new Thread(listener.onFailed).Start();
        }
    }
}
