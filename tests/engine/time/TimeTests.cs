/*
 * Checks delays, routines, tweens and the manual clock by driving a headless host through
 * simulated frames. xUnit makes a new instance for each test, so each has its own host, a bare
 * node in the persistent scene and an empty `_story`. Callbacks append to `_story`, and the
 * asserts compare its order as well as its content. Nothing moves until the test calls `Step`,
 * `Run` or `RunUntil`.
 */
using System.Collections;

namespace Ondrel.Engine.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _story = [];
    private readonly Node _node;

    public TimeTests() => _node = _host.App.Scenes.Persistent.Add(new Node());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pauses_in_a_row_add_up_exactly_and_resume_on_the_main_thread()
    {
        async Task<bool> Pause()
        {
            await Task.Run(() => { });
            for (var i = 0; i < 100; i++)
            {
                await Time.Delay(0.075);
                _story.Add($"{Time.Now}");
            }

            return _host.App.MainThread.IsCurrent;
        }

        // Must come before `Pause` starts: its awaits and the scheduler below both capture the
        // synchronization context that is current at that moment.
        _host.App.MakeCurrent();
        var onMainThread = false;
        var task = Pause().ContinueWith(done => onMainThread = done.Result, TaskScheduler.FromCurrentSynchronizationContext());
        _host.RunUntil(() => _story.Count == 1);
        // Read after the first pause, so 99 pauses of 0.075 s remain, 7.425 s in all. Lateness
        // passed on from one pause to the next would add up 99 times, beyond the two frames
        // allowed.
        var first = Time.Now;
        _host.RunUntil(() => _story.Count == 100);

        Assert.Equal(99 * 0.075, Time.Now - first, HeadlessHost.FrameSeconds * 2);
        // The last story line is written before `Pause` returns, so the continuation may still
        // need the host to run.
        _host.RunUntil(() => task.IsCompleted);
        Assert.True(onMainThread);
    }

    [Fact]
    public void The_manual_clock_waits_for_the_workers_and_for_the_work_that_they_start()
    {
        async Task Relay()
        {
            // `ConfigureAwait(false)` keeps the thousand hops off the main thread, which is busy
            // inside `Step`. One step must therefore wait for the whole chain and then run what it
            // posted.
            for (var i = 0; i < 1000; i++)
                await _host.App.Workers.Run(() => { }).ConfigureAwait(false);
            _host.App.MainThread.Post(() => _story.Add("arrived"));
        }

        _host.App.Workers.Run(() => _host.App.Workers.Start(Relay)).Forget();
        _host.Step();

        Assert.Equal(["arrived"], _story);
    }

    [Fact]
    public void Pausing_stops_game_time_alone()
    {
        IEnumerator After(Wait wait, string name)
        {
            yield return wait;
            _story.Add(name);
        }

        var delay = _host.App.Clock.Delay(1);
        _node.StartRoutine(After(Wait.Seconds(1), "scaled routine"));
        _node.StartRoutine(After(Wait.UnscaledSeconds(1), "unscaled routine"));
        _node.Animate().Hold(1.5f).Then(() => _story.Add("scaled tween"));
        _node.Animate().Hold(1.5f).Then(() => _story.Add("unscaled tween")).Unscaled();

        // At scale 0 two seconds pass only for the unscaled pair, due at 1 s and 1.5 s. The next
        // two seconds, at scale 1, bring the scaled pair in the same order.
        _host.App.Clock.Scale = 0;
        _host.Run(2);
        Assert.False(delay.IsCompleted);
        _host.App.Clock.Scale = 1;
        _host.Run(2);

        Assert.True(delay.IsCompleted);
        Assert.Equal(["unscaled routine", "unscaled tween", "scaled routine", "scaled tween"], _story);
    }

    [Fact]
    public void A_routine_runs_nested_steps_and_dies_with_its_owner()
    {
        IEnumerator Inner()
        {
            yield return Wait.EndOfFrame;
            _story.Add($"inner {Time.Frame}");
        }

        IEnumerator Outer()
        {
            // Frame 1 resumes here and enters `Inner`, which waits for the end of that frame;
            // `Outer` then goes on within frame 1, and its loop writes once more in frame 2.
            yield return null;
            yield return Inner();
            while (true)
            {
                _story.Add($"outer {Time.Frame}");
                yield return null;
            }
        }

        var routine = _node.StartRoutine(Outer());
        _host.Step(2);
        _node.Destroy();
        _host.Step(2);

        Assert.Equal(["inner 1", "outer 1", "outer 2"], _story);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_tween_overshoots_lands_exactly_and_once_stopped_never_calls_back()
    {
        _node.Scale = 0;
        _node.Animate().Scale(1, 0.5f, Ease.OutBack).Then(() => _story.Add("grown")).Fade(0, 1).Then(() => _story.Add("faded"));

        // The growth ends at 0.5 s, so after 1 s in all the fade is half through its time. An
        // alpha of 0.25 rather than 0.5 means that its easing has by then covered three quarters
        // of the way from 1. "faded" would be due at 1.5 s, which the last run passes.
        _host.Run(0.3);
        Assert.True(_node.Scale > 1);
        _host.Run(0.7);
        _node.StopTweens();
        _host.Run(2);

        Assert.Equal(1, _node.Scale);
        Assert.Equal(0.25, _node.Alpha, 0.03);
        Assert.Equal(["grown"], _story);
    }
}
