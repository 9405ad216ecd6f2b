/*
 * Runs games and reads the names of the sounds audible at a given moment, both music and button
 * clicks.
 */
using Ondrel.Engine;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class AudioTests
{
    [Fact]
    public void The_introduction_gives_way_to_the_loop_which_outlasts_scene_changes_and_itself()
    {
        using var game = new GameDriver();
        game.Run(1);
        Assert.Equal(["intro"], game.Sound.Audible);

        game.StartSandbox("France").Run(20);
        Assert.Equal(["loop"], game.Sound.Audible);

        // Running for the whole length of the loop passes its end wherever playback stood, so it
        // has to have started again.
        game.Run(AudioClip.Load(game.App.Assets, "sound/loop.ogg").Length);
        Assert.Equal(["loop"], game.Sound.Audible);
    }

    [Fact]
    public void Music_that_was_switched_off_stays_off_after_a_restart_while_buttons_still_click()
    {
        using var home = new TemporaryFolder();
        // The first game is closed before the second opens the same folder, from which the setting
        // has to come back.
        using (new GameDriver(dataFolder: home.Path))
            Audio.Controller.Instance.SetMusicState(false);

        using var game = new GameDriver(dataFolder: home.Path);
        game.Windows.ShowMessage("Hello");
        game.Run(2);
        game.Click("Ok_Key");

        Assert.Equal(["click"], game.Sound.Audible);
    }
}
