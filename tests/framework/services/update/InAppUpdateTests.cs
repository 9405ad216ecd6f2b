/*
 * Tests how the check for an app update delays the start of the game and when it lets go.
 * SilentBridge stands in for the store and says nothing until a test makes it report. Start
 * installs the bridge, starts the host and waits until the bridge has been asked. From there the
 * tests report progress, or let time pass, and check whether the menu has been reached.
 */
using Ondrel.Services;
using QOR.SceneManagement;
using QOR.Services;

namespace Ondrel.Framework.Tests;

public sealed class InAppUpdateTests : IDisposable
{
    private const long Mebibyte = 1 << 20;

    private readonly ServicesHost _host = new();
    private readonly SilentBridge _bridge = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_download_holds_the_start_for_as_long_as_it_makes_progress()
    {
        var update = Start();
        Assert.Equal("...", update.GetProgressBytesString());

        _bridge.Report(listener => listener.onBeginLoadAppUpdate(40 * Mebibyte));
        // Each wait is one second short of the limit, but together they exceed it. The menu stays
        // away only because the progress between them starts the count anew.
        _host.Run(InAppUpdateLoadable.DownloadPatience - 1);
        // 25/2 is 12.5 mebibytes, and 12.5 of 40 gives the progress 0.3125.
        _bridge.Report(listener => listener.onLoadProgressAppUpdated(25 * Mebibyte / 2));
        _host.Run(InAppUpdateLoadable.DownloadPatience - 1);
        Assert.Equal((0.3125f, "12.5/40 Mb", false), (update.progress, update.GetProgressBytesString(), _host.IsInMenu()));

        _bridge.Report(listener => listener.onSkippedAppUpdate());
        _host.RunUntil(_host.IsInMenu, seconds: 1);
        _host.AssertComplaints();
    }

    [Fact]
    public void An_update_of_no_bytes_has_no_progress_and_a_stalled_one_is_given_up()
    {
        var update = Start();
        // A size of zero must not lead to a division: progress is 0, not NaN.
        _bridge.Report(listener => listener.onBeginLoadAppUpdate(0));
        _bridge.Report(listener => listener.onLoadProgressAppUpdated(0));
        Assert.Equal((0, "0/0 b"), (update.progress, update.GetProgressBytesString()));

        _host.Run(InAppUpdateLoadable.DownloadPatience + 1);
        Assert.True(_host.IsInMenu());
    }

    /// <summary>
    /// A silent store is given up after AnswerPatience, while one that throws must free the start
    /// within a second.
    /// </summary>
    [Theory]
    [InlineData(false, InAppUpdateLoadable.AnswerPatience + 1, "The store does not answer")]
    [InlineData(true, 1, "Check app version")]
    public void A_bridge_that_is_silent_or_broken_does_not_hold_the_start(bool broken, float seconds, string complaint)
    {
        _bridge.IsBroken = broken;
        Start();
        _host.Run(seconds);

        Assert.True(_host.IsInMenu());
        _host.AssertComplaints(complaint);
    }

    [Fact]
    public void The_local_store_lets_the_game_start_without_a_word_of_updates()
    {
        // The check sits inside the wait condition, so it looks at the texts on each pass and not
        // only at the end.
        _host.Start(SceneLoaderBase.zero_scene).RunUntil(() =>
        {
            Assert.DoesNotContain(_host.Texts(), text => text.Contains("update"));
            return _host.IsInMenu();
        }, seconds: 1);

        _host.AssertComplaints();
    }

    private InAppUpdateLoadable Start()
    {
        // Set before the start, because the bridge is asked during it.
        OutsideServices.Current.Updates = _bridge;
        _host.Start(SceneLoaderBase.zero_scene);
        var update = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>()!;
        _host.RunUntil(() => _bridge.Listener is not null);
        return update;
    }

    private sealed class SilentBridge : IAppUpdateBridge
    {
        public bool IsBroken { get; set; }
        public IAppUpdateListener? Listener { get; private set; }

        public void Check(IAppUpdateListener listener)
        {
            // Stored before the throw, since Start waits for the listener in the broken case too.
            Listener = listener;
            if (IsBroken)
                throw new PlatformNotSupportedException();
        }

        public void Report(Action<IAppUpdateListener> report)
        {
            var thread = new Thread(() => report(Listener!));
            thread.Start();
            // Reports come from another thread as a store's would. Joining it means the report has
            // been delivered when this returns, so tests can read the progress straight away.
            thread.Join();
        }
    }
}
