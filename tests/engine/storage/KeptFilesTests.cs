/*
 * Tests the files kept in the game's folder, the preferences and the log, on the real disk. The
 * preferences are changed through a headless host and read back from the folder by a separate
 * object. The log is driven through JournalFile for its size and its repeated entries, and through
 * LogFile alone for what already stands at its path. xUnit makes a new instance for each test
 * case, so no case sees the folders of another.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Ondrel.Engine.Tests;

public sealed class KeptFilesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _outside = new();

    public enum AtTheLogsPlace
    {
        Pipe,
        Socket,
        LinkOutOfTheFolder,
        EmptyFolder,
        FolderWithAFile,
    }

    /// <summary>
    /// Makes a new Preferences at each read, so the value comes from the folder and not from what
    /// the host holds in memory.
    /// </summary>
    private int StoredRound => new Preferences(_folder.Path).GetInt("round");

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void Preferences_reach_the_disk_soon_after_a_change_at_a_pause_and_at_the_end()
    {
        using (var host = new HeadlessHost(_folder.Path))
        {
            // With the scale at zero, a save that waited for scaled time to pass would not come
            // during the run below.
            host.App.Clock.Scale = 0;
            host.App.Preferences.SetInt("round", 1);
            host.Run(1);
            Assert.Equal(1, StoredRound);

            host.App.Preferences.SetInt("round", 2);
            host.App.ReportPause(true);
            // A single step follows the pause, so the save has to come from the pause and not from
            // a longer run.
            host.Step();
            Assert.Equal(2, StoredRound);

            // Set while the host shuts down at the end of the using block, so the last save has to
            // come after the Quitting handlers.
            host.App.Quitting += () => host.App.Preferences.SetInt("round", 3);
        }

        Assert.Equal(3, StoredRound);
    }

    [Fact]
    public void The_log_stays_bounded_and_a_repeated_fault_does_not_bury_its_cause()
    {
        var journal = new JournalFile(_folder.Path);
        // The leading number makes every entry differ from the one before, so none counts as a
        // repeat; together they are over 6,000,000 characters.
        for (var i = 0; i < 300; i++)
            journal.Write(new LogEntry(LogLevel.Info, i + new string('x', 20_000)));
        journal.Write(new LogEntry(LogLevel.Warning, "the cause"));
        for (var i = 0; i < 100_000; i++)
            journal.Write(new LogEntry(LogLevel.Error, "the fault"));

        var files = Directory.GetFiles(_folder.Path);
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, JournalFile.SizeLimit));
        // Only the file under the log's own name is read: a cause pushed out into the other file
        // by the 100,000 repeats would fail here.
        Assert.Contains("the cause", File.ReadAllText(_folder[JournalFile.FileName]));
    }

    /// <summary>
    /// The log's place is the game's own, as the lock's is: what stands there and is no plain file is removed, never opened,
    /// followed nor waited on, and the log goes on in a file of its own that says so. A pipe there kept the start waiting
    /// for good. A folder with anything in it is left as it is, and the line is not written.
    /// </summary>
    [Theory]
    [InlineData(AtTheLogsPlace.Pipe, true)]
    [InlineData(AtTheLogsPlace.Socket, true)]
    [InlineData(AtTheLogsPlace.LinkOutOfTheFolder, true)]
    [InlineData(AtTheLogsPlace.EmptyFolder, true)]
    [InlineData(AtTheLogsPlace.FolderWithAFile, false)]
    public async Task Whatever_stands_in_the_logs_place_is_cleared_or_left_and_the_log_never_waits(AtTheLogsPlace thing, bool written)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links, and makes no pipe among files.");
        var place = _folder[JournalFile.FileName];
        var outside = _outside["the player's file"];
        File.WriteAllText(outside, "the player's");

        // Held open to the end, since a socket's name goes when it is closed.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        switch (thing)
        {
            case AtTheLogsPlace.Pipe:
                using (var mkfifo = Process.Start("mkfifo", place))
                    mkfifo.WaitForExit();
                break;
            case AtTheLogsPlace.Socket:
                socket.Bind(new UnixDomainSocketEndPoint(place));
                break;
            case AtTheLogsPlace.LinkOutOfTheFolder:
                File.CreateSymbolicLink(place, outside);
                break;
            default:
                Directory.CreateDirectory(place);
                if (thing == AtTheLogsPlace.FolderWithAFile)
                    File.WriteAllText(Path.Combine(place, "notes.txt"), "the player's");
                break;
        }

        var log = new LogFile(place, JournalFile.SizeLimit);
        // Append blocks its thread if it waits on a pipe, so it runs on another one, and the test
        // fails with a timeout after a minute instead of hanging.
        var appended = await Task.Run(() => log.Append("the line"), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);

        Assert.Equal(written, appended);
        Assert.Equal("the player's", File.ReadAllText(outside));
        if (!written)
        {
            Assert.Equal("the player's", File.ReadAllText(Path.Combine(place, "notes.txt")));
            return;
        }

        // Exists is also true for a link that leads to a file, so the null LinkTarget is what
        // shows that the link was replaced.
        Assert.True(new FileInfo(place) is { Exists: true, LinkTarget: null });
        var lines = File.ReadAllLines(place);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"{place} was a", lines[0], StringComparison.Ordinal);
        Assert.Equal("the line", lines[1]);
    }
}
