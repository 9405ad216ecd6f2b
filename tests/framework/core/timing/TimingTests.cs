/*
 * Tests the ways to run code later: the next-frame queue, delayed and repeating calls, and the
 * smooth mover. Time passes only through Step, which counts frames, and Run, which counts seconds,
 * so the expected number of calls is exact. Most callbacks append to _calls, which shows both
 * order and count.
 */
using QOR;

namespace Ondrel.Framework.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly CoreHost _host = new();
    private string _calls = "";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Queued_actions_run_in_order_past_a_failure_and_what_they_queue_waits_a_frame()
    {
        NextFrameCall.Add(A);
        NextFrameCall.Add(() => throw new InvalidOperationException("x"));
        NextFrameCall.Add(() => NextFrameCall.Add(() => _calls += "later"));
        NextFrameCall.Add(A);
        // Adds nothing because A is already queued. Each mention of A makes a new delegate, so the
        // match rests on target and method, not on the instance.
        NextFrameCall.AddOneTimeCall(A);
        NextFrameCall.Add(null);

        _host.Step();
        Assert.Equal("AA", _calls);
        _host.Step(2);
        Assert.Equal("AAlater", _calls);
        // The complaint about null comes first, as it is raised on adding, while the exception
        // appears when the frame runs.
        _host.AssertErrors("Please remove call to empty Action", "NextFrameCall InvalidOperationException - x");
    }

    [Fact]
    public void Actions_from_many_threads_each_run_once_in_their_order_on_the_main_thread()
    {
        const int Each = 2000;
        var received = Enumerable.Range(0, 6).Select(_ => new List<int>()).ToList();
        var threads = received.ConvertAll(list => new Thread(() =>
        {
            foreach (var number in Enumerable.Range(0, Each))
                NextFrameCall.Add(() => list.Add(_host.App.MainThread.IsCurrent ? number : -1));
        }));

        threads.ForEach(thread => thread.Start());
        while (threads.Exists(thread => thread.IsAlive))
            _host.Step();
        // Picks up actions queued after the last step in the loop.
        _host.Step();

        Assert.All(received, list => Assert.Equal(Enumerable.Range(0, Each), list));
        _host.AssertErrors();
    }

    [Fact]
    public void Only_undestroyable_calls_outlive_their_scene()
    {
        _host.Start();
        this.Invoke(() => _calls += "bound", 1);
        this.Invoke(A, 1, undestroyable: true);

        // Loaded before any time has run, so both calls are still pending; the unbound one
        // survives and the DelayedCall made afterwards supplies the second A.
        _host.App.Scenes.Load("Game");
        DelayedCallHandler.DelayedCall(A, 1);
        _host.Run(2);

        Assert.Equal("AA", _calls);
    }

    [Fact]
    public void Realtime_calls_repeat_through_a_pause_until_stopped()
    {
        _host.Start();
        Time.Scale = 0;
        this.InvokeRepeating(() => _calls += "scaled", 1);
        var repeating = this.InvokeRepeating(A, 1, realtime: true);

        // The realtime calls come at 1, 2 and 3 seconds. The scaled one never gets its turn, as
        // the scale is 0.
        _host.Run(3.5);
        repeating.Kill();
        _host.Run(2);

        Assert.Equal("AAA", _calls);
        Assert.Throws<ArgumentException>(() => this.InvokeRepeating(A, 0));
    }

    /// <summary>
    /// The end time is the duration times the legs: 0.5 * 3 = 1.5. With yoyo the second leg runs
    /// back, so two legs end at 0 after one second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0, 1)]
    [InlineData(0.5f, 1, false, 0.5, 1)]
    [InlineData(0.5f, 3, false, 1.5, 1)]
    [InlineData(0.5f, 2, true, 1, 0)]
    public void A_mover_takes_its_duration_for_each_leg_and_ends_exactly(float duration, int loops, bool yoyo, double endsAt, float end)
    {
        // Both start values lie outside the possible results, so a callback that never came cannot
        // pass.
        var (value, endedAt) = (-1f, -1.0);
        _host.Step();

        CoroutineHandler.Start(new DoSmoothInstruction(0, 1, duration, now => value = now)
            .SetLoop(loops, yoyo)
            .OnComplete(() => endedAt = Time.Now));
        _host.Run(3);

        Assert.Equal(end, value);
        Assert.Equal(endsAt, endedAt, tolerance: 0.06);
    }

    private void A() => _calls += "A";
}
