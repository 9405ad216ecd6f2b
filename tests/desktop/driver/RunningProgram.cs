using System.Diagnostics;
using Ondrel.Engine;

namespace Ondrel.Desktop.Tests;

/// <summary>A real executable from beside the tests, with a home of its own, so that the player's files are never touched.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    /// <param name="home">Give two runs the same one to play a restart.</param>
    /// <param name="display">Null for none.</param>
    public RunningProgram(string name, string home, VirtualDisplay? display, params (string Name, string Value)[] environment)
        : this(Path.Combine(AppContext.BaseDirectory, name), [], home, Path.Combine(home, "Ondrel"), display, environment)
    {
    }

    /// <summary>Starts the game by any command, such as another system's build under a stand-in for that system.</summary>
    /// <param name="dataFolder">Where the game keeps its files when started so.</param>
    public RunningProgram(
        string command, string[] arguments, string home, string dataFolder, VirtualDisplay? display, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(command, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = home,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["XDG_DATA_HOME"] = home,
                ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
                ["LC_ALL"] = "C.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;

        DataFolder = dataFolder;
        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Log => Path.Combine(DataFolder, JournalFile.FileName) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Another process cannot be put on a manual clock, so it is watched until the condition holds.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.WaitForExit(20))
                Assert.Fail($"The program ended before {what}.\n{_errors.Result}\n{Log}");
            if (watch.Elapsed > Patience)
                Assert.Fail($"Still waiting for {what}.\n{Log}");
        }
    }

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text, StringComparison.Ordinal), $"\"{text}\" in the log");

    /// <summary>Sends the termination signal, and waits for the end.</summary>
    public (int ExitCode, string Output, string Errors) Terminate()
    {
        _process.Terminate();
        return WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The program does not end.\n{Log}");
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
