/*
 * Checks how scene transitions run the loadables queued for them: retries, waiting, conditions,
 * removal and the download report. Most tests queue a loadable, call Go to switch scene and wait
 * for the transition to end, then compare run counts and logged errors. FakeLoadable takes time,
 * DoneAfter needs several runs and AlwaysFails throws in each run.
 */
using System.Collections;
using QOR;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

public sealed class LoadableTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_loadable_that_always_fails_is_given_up_and_the_next_one_runs()
    {
        // The broken one is queued first, so the sound one can start only once the other is given
        // up, after three failed tries.
        var (broken, sound) = (new AlwaysFails(), new FakeLoadable("sound"));
        SceneLoaderBase.AddLoadable(broken);
        sound.LoadForNextScene();

        Go("Game");

        Assert.Equal(("Game", 3, 1), (_host.SceneName, broken.Tries, sound.Starts));
        _host.AssertErrors("Loadable IOException", "Loadable IOException", "Loadable IOException", "Gave up on the loadable broken");
    }

    [Fact]
    public void A_loadable_that_ends_its_runs_undone_without_failing_is_run_until_it_is_done()
    {
        // Four runs are more than the three tries a failing loadable gets, so runs that end
        // without an error don't use up tries.
        var patient = new DoneAfter(runs: 4);
        SceneLoaderBase.AddLoadable(patient);

        Go("Game");

        Assert.Equal(("Game", 4, true), (_host.SceneName, patient.Runs, patient.isDone));
        _host.AssertErrors();
    }

    [Fact]
    public void A_load_that_runs_by_itself_is_waited_for_and_not_started_again()
    {
        var slow = new FakeLoadable("slow", seconds: 3);
        // Starts at once, without a transition, which is why Starts is already 1 on the next line.
        // Three seconds keep it busy when the transition begins.
        slow.LoadOnZeroScene();
        Assert.Equal(1, slow.Starts);

        Go("Game");

        Assert.Equal((true, 1), (slow.isDone, slow.Starts));
    }

    [Fact]
    public void A_load_that_fails_by_itself_does_not_hold_the_next_transition()
    {
        new FakeLoadable("failing") { OnStart = () => throw new IOException() }.LoadOnZeroScene();

        Go("Game");

        // One error, not three: a load that failed by itself isn't tried again by the transition.
        _host.AssertErrors("Loadable IOException");
    }

    [Fact]
    public void A_loadable_for_certain_scenes_loads_only_on_the_way_to_them()
    {
        var maps = new FakeLoadable("maps");
        maps.SetNecessaryFor(["Game"]);

        Go("Promo");
        Assert.Equal(0, maps.Starts);
        Go("Game");
        Assert.Equal((true, 1), (maps.isDone, maps.Starts));
        Go("MainMenu");
        Assert.Null(SceneLoaderBase.FindOffer<FakeLoadable>());
    }

    [Fact]
    public void Removing_a_loadable_by_name_releases_it()
    {
        var unwanted = new FakeLoadable("unwanted");
        unwanted.LoadForNextScene();

        SceneLoaderBase.RemoveLoadable("unwanted");
        // A removed loadable can't be queued again; the call only logs the error checked below.
        unwanted.LoadForNextScene();
        Go("Game");

        Assert.Equal(0, unwanted.Starts);
        _host.AssertErrors("LoadableObject already loaded, but you try call LoadForNextScene().");
    }

    [Fact]
    public void A_download_is_reported_above_the_cover_until_it_is_over()
    {
        // 3072 bytes are the "3 Kb" in the report. The bar is expected near the middle after 1.5
        // seconds, though the load takes 2, because the transition has to cover the scene first.
        new FakeLoadable("update", seconds: 2) { Bytes = 3072 }.LoadForNextScene();
        SceneLoaderBase.SwitchToScene("Game");

        _host.Run(1.5);
        Assert.EndsWith("/3 Kb Please wait, the update is downloading.", _host.Texts()[^1]);
        Assert.InRange(_host.Showing().OfType<ProgressBar>().Single().Value, 0.4, 0.6);
        _host.FinishTransition();
        Assert.Empty(_host.Texts());
    }

    private void Go(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        _host.FinishTransition();
    }

    /// <summary>Each run does a part of the work and ends, as a loadable that is moved along in steps does.</summary>
    private sealed class DoneAfter(int runs) : ILoadable
    {
        public string identifier => "patient";
        public bool isDone => Runs >= runs;
        public float progress => (float)Runs / runs;
        public int Runs { get; private set; }

        public string? GetProgressBytesString() => null;

        public IEnumerator GetEnumerator()
        {
            yield return null;
            // Counted at the end of a run, so isDone turns true only when the last run has
            // finished its part.
            Runs++;
        }

        public void Dispose()
        {
        }
    }

    private sealed class AlwaysFails : ILoadable
    {
        public string identifier => "broken";
        public bool isDone => false;
        public float progress => 0;
        public int Tries { get; private set; }

        public string? GetProgressBytesString() => null;

        public IEnumerator GetEnumerator()
        {
            // Counted before the throw, so failed runs are included. The yield makes the failure
            // come midway, not on the first step.
            Tries++;
            yield return null;
            throw new IOException();
        }

        public void Dispose()
        {
        }
    }
}
