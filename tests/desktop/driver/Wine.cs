using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// The Windows build, played on Linux by Wine in a Windows of the test's own: its prefix lies in the test's home, so that
/// nothing of the player's is touched.
/// </summary>
public sealed class Wine : IDisposable
{
    /// <summary>Wine names the Windows user after this, and so the data folder too.</summary>
    private const string User = "player";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly string _home;
    private readonly string _executable;
    private readonly string _prefix;

    /// <summary>Sets up the prefix, which is most of a first start's time and all of Wine's own words about it.</summary>
    /// <param name="executable">The published Ondrel.exe.</param>
    public Wine(VirtualDisplay display, string home, string? executable)
    {
        var missing = executable is null or "" ? "when ONDREL_WINDOWS_EXECUTABLE names a published Ondrel.exe"
            : !VirtualDisplay.IsInstalled("wine") ? "under Wine, which is not installed"
            : null;
        if (missing is not null && Environment.GetEnvironmentVariable("CI") is null or "")
            Assert.Skip($"The Windows build is played only {missing}.");
        else if (missing is not null)
            Assert.Fail($"CI plays the Windows build, but only {missing}.");

        (_home, _executable, _prefix) = (home, executable!, Path.Combine(home, "wine"));
        using var boot = Process.Start(Command("wineboot", ["--init"], display))!;
        var said = Task.WhenAll(boot.StandardOutput.ReadToEndAsync(), boot.StandardError.ReadToEndAsync());
        Assert.True(boot.WaitForExit(Patience), "Wine does not set up its prefix.");
        Assert.True(boot.ExitCode == 0, $"Wine cannot set up its prefix.\n{string.Concat(said.Result)}");
    }

    public string DataFolder => Path.Combine(_prefix, "drive_c", "users", User, "AppData", "Local", "Ondrel");

    public RunningProgram Start(VirtualDisplay display) =>
        new("wine", [_executable], _home, DataFolder, display, Settings());

    /// <summary>
    /// What the game itself wrote to a console, without the lines that Wine's own client writes there now and then as a
    /// Windows program ends on a busy machine ("wine client error:…"), which no Windows would show.
    /// </summary>
    public static string GamesOwn(string errors) => Regex.Replace(errors, "^wine client error:.*\n?", "", RegexOptions.Multiline);

    /// <summary>Ends whatever of Wine is left, so that the prefix can be removed.</summary>
    public void Dispose()
    {
        using var server = Process.Start(Command("wineserver", ["--kill"], display: null))!;
        server.WaitForExit();
    }

    private (string Name, string Value)[] Settings() =>
    [
        ("WINEPREFIX", _prefix),
        ("WINEDEBUG", "-all"),
        ("USER", User),
        ("HOME", _home),
        // Under Wine the runtime's guard against writable code dies, an internal error of the CLR, once the collector finalises
        // the first dynamic method, which is as soon as the title screen shows. Real Windows needs no such thing: the game never
        // sets it, only this stand-in for Windows does.
        ("DOTNET_EnableWriteXorExecute", "0"),
    ];

    private ProcessStartInfo Command(string tool, string[] arguments, VirtualDisplay? display)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name },
        };
        foreach (var (variable, value) in Settings())
            start.Environment[variable] = value;
        return start;
    }
}
