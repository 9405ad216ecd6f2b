namespace Ondrel.Engine.Tests;

public sealed class KeptFilesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private int StoredRound => new Preferences(_folder.Path).GetInt("round");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Preferences_reach_the_disk_soon_after_a_change_at_a_pause_and_at_the_end()
    {
        using (var host = new HeadlessHost(_folder.Path))
        {
            host.App.Clock.Scale = 0;
            host.App.Preferences.SetInt("round", 1);
            host.Run(1);
            Assert.Equal(1, StoredRound);

            host.App.Preferences.SetInt("round", 2);
            host.App.ReportPause(true);
            host.Step();
            Assert.Equal(2, StoredRound);

            host.App.Quitting += () => host.App.Preferences.SetInt("round", 3);
        }

        Assert.Equal(3, StoredRound);
    }

    [Fact]
    public void The_log_stays_bounded_and_a_repeated_fault_does_not_bury_its_cause()
    {
        var journal = new JournalFile(_folder.Path);
        for (var i = 0; i < 300; i++)
            journal.Write(new LogEntry(LogLevel.Info, i + new string('x', 20_000)));
        journal.Write(new LogEntry(LogLevel.Warning, "the cause"));
        for (var i = 0; i < 100_000; i++)
            journal.Write(new LogEntry(LogLevel.Error, "the fault"));

        var files = Directory.GetFiles(_folder.Path);
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, JournalFile.SizeLimit));
        Assert.Contains("the cause", File.ReadAllText(_folder[JournalFile.FileName]));
    }
}
