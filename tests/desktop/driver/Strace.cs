using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// A program under strace, which writes down every call that its threads make to open, write, flush, rename, remove or close
/// a file, or to make a folder, each descriptor with its path, so that the order in which a save reached the real disk can be
/// read afterwards.
/// </summary>
public sealed partial class Strace : IDisposable
{
    private const string TracedCalls = "open,openat,creat,write,pwrite64,writev,pwritev,pwritev2,fsync,fdatasync,rename,renameat,renameat2,unlink,unlinkat,mkdir,mkdirat,close";

    private readonly string _trace;

    /// <param name="options">More of strace's own, such as a failure that it injects.</param>
    public Strace(string program, string home, VirtualDisplay display, params string[] options)
    {
        if (!VirtualDisplay.IsInstalled("strace") && Environment.GetEnvironmentVariable("CI") is null or "")
            Assert.Skip("The game's calls of the system are traced only under strace, which is not installed.");
        else if (!VirtualDisplay.IsInstalled("strace"))
            Assert.Fail("CI traces the game's calls of the system, but strace is not installed.");

        // A filter in the kernel stops the game only at the calls traced, so that it runs nearly as fast as it does alone; the
        // content written is left out, and only its length kept.
        _trace = Path.Combine(home, "trace");
        string[] arguments =
        [
            "--follow-forks", "--seccomp-bpf", "--decode-fds=path", "--string-limit=0", "--quiet=attach,personality,exit", "--signal=none",
            $"--trace={TracedCalls}", $"--output={_trace}",
        ];
        Program = new RunningProgram(
            "strace", [.. arguments, .. options, Path.Combine(AppContext.BaseDirectory, program)], home, Path.Combine(home, "Ondrel"), display);
    }

    public RunningProgram Program { get; }

    /// <summary>
    /// Sends the termination signal to the program itself, not to strace, which would stop tracing as it passed it on: the
    /// program's last calls are written down, and strace ends with the program's exit code.
    /// </summary>
    public (int ExitCode, string Output, string Errors) Terminate()
    {
        using (var traced = Traced())
            traced?.Terminate();
        return Program.WaitForExit();
    }

    /// <summary>The calls written down, in the order in which they returned; read once the program has ended.</summary>
    /// <remarks>
    /// A call during which another thread made one is written down in two parts, where it began and where it returned, which
    /// are joined here.
    /// </remarks>
    public IReadOnlyList<SystemCall> Calls()
    {
        var calls = new List<SystemCall>();
        var begun = new Dictionary<string, string>();
        foreach (var line in File.ReadLines(_trace))
        {
            var whole = line;
            if (Unfinished().Match(line) is { Success: true } start)
            {
                begun[start.Groups["thread"].Value] = start.Groups["call"].Value;
                continue;
            }

            if (Resumed().Match(line) is { Success: true } end && begun.Remove(end.Groups["thread"].Value, out var beginning))
                whole = $"{end.Groups["thread"].Value} {beginning}{end.Groups["rest"].Value}";
            if (SystemCall.Parse(calls.Count, whole) is { } call)
                calls.Add(call);
        }

        return calls;
    }

    /// <summary>Kills the program first, where a test failed before it ended: strace, killed, would leave it running untraced.</summary>
    public void Dispose()
    {
        using (var traced = Traced())
            traced?.Kill();
        Program.Dispose();
    }

    /// <summary>The program that strace started, while both run.</summary>
    private Process? Traced()
    {
        // Once strace has ended, its number may be another process's.
        if (Program.HasExited)
            return null;
        try
        {
            var children = File.ReadAllText($"/proc/{Program.Id}/task/{Program.Id}/children").Trim();
            return children == "" ? null : Process.GetProcessById(int.Parse(children, CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            // It has just ended.
            return null;
        }
    }

    [GeneratedRegex(@"^(?<thread>\d+) +(?<call>.*) <unfinished \.\.\.>$")]
    private static partial Regex Unfinished();

    [GeneratedRegex(@"^(?<thread>\d+) +<\.\.\. \w+ resumed>(?<rest>.*)$")]
    private static partial Regex Resumed();
}

/// <summary>A descriptor of a call, with the path of what it was open on.</summary>
public readonly record struct Descriptor(int Number, string Path);

/// <summary>One call as strace wrote it down.</summary>
/// <param name="Index">Its place among the calls of every thread.</param>
/// <param name="Paths">The paths that it was given, a relative one joined to the folder that it is relative to.</param>
/// <param name="Opened">The descriptor that it returned, for a call that opens a file.</param>
/// <param name="Outcome">What strace wrote after its result: an error's name and whether strace injected it.</param>
public sealed partial record SystemCall(
    int Index, string Name, IReadOnlyList<Descriptor> Descriptors, IReadOnlyList<string> Paths, long Result, Descriptor? Opened, string Outcome)
{
    public bool Succeeded => Result >= 0;

    public bool IsWrite => Name is "write" or "pwrite64" or "writev" or "pwritev" or "pwritev2";

    public bool IsFlush => Name is "fsync" or "fdatasync";

    public bool IsRename => Name is "rename" or "renameat" or "renameat2";

    public bool IsUnlink => Name is "unlink" or "unlinkat";

    public bool IsMakeFolder => Name is "mkdir" or "mkdirat";

    /// <summary>Whether strace made it fail, as it was asked to.</summary>
    public bool IsInjected => Outcome.EndsWith("(INJECTED)", StringComparison.Ordinal);

    /// <summary>The call of a line of the trace, or null for a line of another kind, such as a thread's end.</summary>
    public static SystemCall? Parse(int index, string line)
    {
        if (Line().Match(line) is not { Success: true } call)
            return null;

        var descriptors = new List<Descriptor>();
        var paths = new List<string>();
        var folder = "";
        foreach (Match argument in Argument().Matches(call.Groups["arguments"].Value))
        {
            if (argument.Groups["path"].Success)
            {
                folder = argument.Groups["path"].Value;
                if (argument.Groups["number"].Value != "AT_FDCWD")
                    descriptors.Add(new Descriptor(int.Parse(argument.Groups["number"].Value, CultureInfo.InvariantCulture), folder));
            }
            else if (argument.Groups["text"].Value != "")
            {
                paths.Add(Path.Combine(folder, argument.Groups["text"].Value));
            }
        }

        var result = call.Groups["result"].Value is "?" ? -1 : long.Parse(call.Groups["result"].Value, CultureInfo.InvariantCulture);
        Descriptor? opened = call.Groups["opened"].Success ? new Descriptor((int)result, call.Groups["opened"].Value) : null;
        return new SystemCall(index, call.Groups["name"].Value, descriptors, paths, result, opened, call.Groups["outcome"].Value.Trim());
    }

    /// <summary>Whether it was made on this descriptor, on this file.</summary>
    public bool IsOn(Descriptor descriptor) => Descriptors.Count > 0 && Descriptors[0] == descriptor;

    /// <summary>Whether it was made on a descriptor of this file, or folder.</summary>
    public bool IsOn(string path) => Descriptors.Count > 0 && Descriptors[0].Path == path;

    // The result is found after the last parenthesis that closes the arguments: a path in them may hold one.
    [GeneratedRegex(@"^(?<thread>\d+) +(?<name>\w+)\((?<arguments>.*)\) += (?<result>-?\d+|\?)(?:<(?<opened>[^>]*)>)?(?<outcome>.*)$")]
    private static partial Regex Line();

    // A descriptor, the folder of the calling process's own included, is followed by its path; a string is quoted, and the
    // content written, cut to nothing, is an empty one.
    [GeneratedRegex(@"(?<number>\d+|AT_FDCWD)<(?<path>[^>]*)>|""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex Argument();
}
