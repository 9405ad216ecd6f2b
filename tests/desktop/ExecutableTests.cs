using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Desktop.Tests;

/// <summary>The game as a player starts it.</summary>
public sealed class ExecutableTests : IDisposable
{
    private const string Game = "Ondrel";

    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void The_game_opens_draws_and_ends_without_a_word_on_the_console()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningProgram(Game, _home.Path, display);
        var window = new WindowDriver(display, game);

        window.WaitForPicture(picture => new HashSet<SKColor>(picture.Pixels).Count > 1000, "the first screen");

        Assert.Equal((0, "", ""), game.Terminate());
        Assert.DoesNotMatch("(Error|Exception): ", game.Log);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var game = new RunningProgram(Game, _home.Path, display: null);

        Assert.Equal((1, "", "Ondrel: There is no display to open a window on.\n"), game.WaitForExit());
    }
}
