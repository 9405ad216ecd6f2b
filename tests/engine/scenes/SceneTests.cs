/*
 * Checks the order in which components, scenes and startup hooks run, by stepping a headless host
 * by hand. Components and scene builders append to one story list, and comparing the whole list
 * proves both the order and that nothing extra ran. Errors thrown along the way are read from the
 * host's log, and redraw requests from the app.
 */
namespace Ondrel.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _story = [];

    private SceneDirector Scenes => _host.App.Scenes;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_element_lives_in_order_and_rests_while_its_parent_is_inactive()
    {
        var parent = new Node { new Node("child") };
        parent.Children[0].Attach(new Witness("w", _story));
        // Attaching to a node outside any live scene must call nothing yet.
        Assert.Empty(_story);

        Scenes.Persistent.Add(parent);
        _host.Step();
        parent.Active = false;
        _host.Step();
        parent.Active = true;
        _host.Step();
        parent.Destroy();
        _host.Step();

        // The step while the parent is inactive adds no update, and waking it adds "enabled" but
        // no second "started". Destroying it disables the component first.
        Assert.Equal(
            "created enabled started update disabled enabled update disabled destroyed",
            string.Join(' ', _story).Replace("w ", ""));
    }

    [Fact]
    public void A_held_scene_replaces_the_old_one_only_when_allowed_and_spares_what_is_kept()
    {
        var kept = new Node();
        var lost = new Node();
        Scenes.Register("Menu", scene =>
        {
            scene.Add(lost);
            scene.Add(kept).KeepAcrossScenes();
        });
        // The builder notes the state of the old scene's node as it runs, which proves that the
        // old scene is gone before the new one is built.
        Scenes.Register("Game", _ => _story.Add($"old scene gone: {lost.IsDestroyed}"));
        _host.App.Start("Menu");

        // Index 1 is "Game", as scenes are numbered from 0 in the order of their registration.
        var load = Scenes.BeginLoad(1);
        load.AllowActivation = false;
        _host.Step(5);
        Assert.Equal(("Menu", SceneLoad.Held, false), (Scenes.Active.Name, load.Progress, load.IsDone));

        load.AllowActivation = true;
        _host.Step();
        Assert.Equal(("Game", 1, true), (Scenes.Active.Name, Scenes.Active.BuildIndex, load.IsDone));
        Assert.Equal(["old scene gone: True"], _story);
        Assert.True(kept.IsLive);
        Assert.Null(Scenes.BeginLoad("Nowhere"));
    }

    [Fact]
    public void What_throws_is_logged_and_the_rest_still_runs()
    {
        _host.App.BeforeFirstScene.AddRange([() => throw new InvalidOperationException("hook"), () => _story.Add("before")]);
        _host.App.AfterFirstScene.Add(() => _story.Add("after"));
        Scenes.Register("Only", scene =>
        {
            // The thrower is attached ahead of the witness, so the witness's update shows that the
            // error did not cut the round short.
            scene.Attach(new Thrower());
            scene.Attach(new Witness("w", _story));
        });

        _host.App.Start("Only");
        _host.Step();

        // "after" falls between "enabled" and "started": the hook runs once the scene is built,
        // but before its first step.
        Assert.Equal(["before", "w created", "w enabled", "after", "w started", "w update"], _story);
        Assert.Equal(["hook", "update"], _host.Errors.Select(entry => entry.Message));
    }

    [Fact]
    public void Only_a_real_change_to_something_live_asks_for_a_new_picture()
    {
        var shown = Scenes.Persistent.Add(new Node());
        var hidden = Scenes.Persistent.Add(new Node { Active = false });
        // Adding the nodes may itself ask for a picture, so that request is cleared before the
        // changes under test.
        _host.App.MarkDrawn();

        // Sets the scale that the node already has, so nothing changes; the next line is a real
        // change, but on an inactive node.
        shown.Scale = 1;
        hidden.Scale = 2;
        _host.Step();
        Assert.False(_host.App.NeedsRedraw);

        shown.Scale = 2;
        Assert.True(_host.App.NeedsRedraw);
    }

    private sealed class Thrower : Component, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("update");
    }

    /// <summary>
    /// Writes each lifecycle call to the shared story under its name, so a test can compare the
    /// sequence as text.
    /// </summary>
    private sealed class Witness(string name, List<string> story) : Component, IUpdatable
    {
        public void Update() => story.Add($"{name} update");

        protected override void OnCreated() => story.Add($"{name} created");

        protected override void OnEnabled() => story.Add($"{name} enabled");

        protected override void OnStarted() => story.Add($"{name} started");

        protected override void OnDisabled() => story.Add($"{name} disabled");

        protected override void OnDestroyed() => story.Add($"{name} destroyed");
    }
}
