/*
 * Checks how remote values are fetched, kept between runs and read by type, and who is called when
 * a fetch ends. Fetch writes a source file, installs LocalRemoteValues over it and runs frames
 * until the callback of Update has come, so values may be read as soon as it returns. SlowRemote
 * leaves the moment of the answer to the test instead. A fetch that fails still ends the waiting.
 */
using Ondrel.Services;
using QOR.SceneManagement;
using QOR.Services;

namespace Ondrel.Framework.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly TemporaryFolder _folder = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_are_read_by_type_and_what_is_missing_or_unreadable_gives_the_default()
    {
        Fetch("""
            { "name": "Vienna", "n": 7, "huge": 9999999999, "on": true, "blank": "", "list": [1], "map": { "a": 1, "b": [2.5, null] } }
            """);
        Dictionary<string, object?> fallback = [];

        Assert.Equal(("Vienna", 7, true), (RemoteConfig.GetString("name"), RemoteConfig.GetInt("n"), RemoteConfig.GetBool("on")));
        // Inside a map whole numbers arrive as long, fractions as double and arrays as lists, so
        // callers must not cast them to int.
        Assert.Equal(new() { ["a"] = 1L, ["b"] = new List<object?> { 2.5, null } }, RemoteConfig.GetDictionary("map"));
        // 9999999999 is beyond the int limit of 2147483647, so the default is given; with
        // throwOnNotFound the same value raises an OverflowException instead.
        Assert.Equal(("?", -1), (RemoteConfig.GetString("nonesuch", "?"), RemoteConfig.GetInt("huge", -1)));
        Assert.True(RemoteConfig.GetBool("name", true));
        // A blank value counts as found, so there is neither an exception nor the fallback but
        // null. A list is no map, and so yields the very fallback passed in.
        Assert.Null(RemoteConfig.GetDictionary("blank", fallback, throwOnNotFound: true));
        Assert.Same(fallback, RemoteConfig.GetDictionary("list", fallback));
        Assert.Throws<OverflowException>(() => RemoteConfig.GetInt("huge", throwOnNotFound: true));
        _host.AssertComplaints();
    }

    [Fact]
    public void A_failed_fetch_ends_too_with_the_values_of_the_run_before()
    {
        Fetch("""{ "n": 7 }""");
        // A second host stands for the next run. Both fetches share stored.json in the temporary
        // folder, and since "<html>" is no JSON, the 7 can only come from there.
        using var nextRun = new ServicesHost();
        Fetch("<html>", nextRun);

        Assert.Equal(7, RemoteConfig.GetInt("n"));
    }

    [Fact]
    public void Callbacks_and_the_transition_wait_for_the_fetch_and_go_on_in_the_main_thread()
    {
        var remote = new SlowRemote();
        OutsideServices.Current.RemoteValues = remote;
        var calls = new List<bool>();
        // The first callback throws, which must cost one line in the log and not keep the second
        // from being called.
        RemoteConfig.Update(() => throw new InvalidOperationException("spiteful"));
        RemoteConfig.Update(() => calls.Add(_host.App.MainThread.IsCurrent));
        RemoteConfig.UpdateWhileSceneLoading();
        _host.Start(SceneLoaderBase.zero_scene).Run(3);
        Assert.Equal((0, false, false), (calls.Count, RemoteConfig.IsUpdated, _host.IsInMenu()));

        // An error ends the fetch as an answer would: the callbacks run and the transition reaches
        // the menu.
        remote.Answer.SetException(new IOException("offline"));
        _host.RunUntil(() => _host.IsInMenu() && calls.Count > 0, seconds: 2);
        // No frame runs between this and the check, so once the fetch is over a callback has to be
        // called immediately.
        RemoteConfig.Update(() => calls.Add(true));

        // As when the fetch ends just after a caller has seen that it had not.
        RemoteConfig.GetService().OnUpdated += () => calls.Add(true);

        Assert.Equal([true, true, true], calls);
        _host.AssertComplaints("spiteful");
    }

    [Fact]
    public void A_desktop_platform_answers_at_once_with_the_defaults()
    {
        _host.Device.Platform = Platform.Linux;
        // This remote is never answered here and would give "1" for the key, so an immediate call
        // and the default of 4 show that it was not consulted.
        OutsideServices.Current.RemoteValues = new SlowRemote();
        var called = false;
        RemoteConfig.Update(() => called = true);

        Assert.Equal((true, 4), (called, RemoteConfig.GetInt("n", 4)));
        Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetString("n", throwOnNotFound: true));
    }

    /// <summary>
    /// Pass the host whose frames should run when it is not the one of the class, since the
    /// callback arrives only while frames run.
    /// </summary>
    private void Fetch(string source, ServicesHost? host = null)
    {
        File.WriteAllText(_folder["source.json"], source);
        OutsideServices.Current.RemoteValues = new LocalRemoteValues(_folder["source.json"], _folder["stored.json"]);
        var done = false;
        RemoteConfig.Update(() => done = true);
        (host ?? _host).RunUntil(() => done);
    }

    private sealed class SlowRemote : IRemoteValues
    {
        /// <summary>
        /// Keeps the waiting code from running inside SetException on the test's own thread, so the
        /// check for the main thread proves that the callbacks were brought back to it.
        /// </summary>
        public TaskCompletionSource Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task ActivateStored() => Task.CompletedTask;

        public Task FetchAndActivate() => Answer.Task;

        public string Find(string key) => "1";
    }
}
