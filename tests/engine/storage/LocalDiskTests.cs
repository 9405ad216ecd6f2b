using System.Diagnostics;
using System.Runtime.Versioning;

namespace Ondrel.Engine.Tests;

/// <summary>What only the real disk can show: that nothing waits, follows a link out of the folder, or fills the memory.</summary>
public sealed class LocalDiskTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _outside = new();

    public enum Odd
    {
        Pipe,
        Socket,
        Device,
        LinkToADevice,
    }

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// A pipe that nobody writes to would keep a plain open of it waiting for ever, a socket cannot be opened at all, and a
    /// device could be acted on: each is told apart from a file without being opened, and its read and its lock refused at
    /// once as no file of the game's, leaving it as it was.
    /// </summary>
    [Theory]
    [InlineData(Odd.Pipe, DiskEntry.Pipe)]
    [InlineData(Odd.Socket, DiskEntry.Socket)]
    [InlineData(Odd.Device, DiskEntry.Device)]
    [InlineData(Odd.LinkToADevice, DiskEntry.Link)]
    public async Task What_is_no_file_is_told_apart_and_refused_at_once_without_being_opened(Odd odd, DiskEntry entry)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows makes no pipe nor socket among files.");

        // The system's own device is looked at and read, never changed.
        var path = odd == Odd.Device ? "/dev/null" : _folder["odd"];
        if (odd == Odd.Pipe)
            OddFiles.MakePipe(path);
        if (odd == Odd.Socket)
            OddFiles.MakeSocket(path);
        if (odd == Odd.LinkToADevice)
            File.CreateSymbolicLink(path, "/dev/null");
        var disk = LocalDisk.Instance;

        var (seen, read, locked) = await Task.Run(
            () => (disk.Look(path), Record.Exception(() => disk.Read(path, DurableFile.Longest)), Record.Exception(() => disk.Lock(path).Dispose())),
            TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);

        Assert.Equal(entry, seen);
        Assert.IsType<UnusableFileException>(read);
        Assert.Equal($"{path} is a {entry.ToString().ToLowerInvariant()}, not a file.", read.Message);
        Assert.IsType<IOException>(locked);
        Assert.Equal(entry, disk.Look(path));
    }

    /// <summary>
    /// A file grown to gigabytes, as a sparse one takes no room on the disk, is refused by its length alone: the read takes
    /// no more memory than a read of a small file does.
    /// </summary>
    [Fact]
    public void A_file_of_4_GB_is_refused_by_its_length_without_taking_its_memory()
    {
        var path = _folder["gen"];
        using (var file = File.Create(path))
            file.SetLength((4L << 30) + 1);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var error = Record.Exception(() => LocalDisk.Instance.Read(path, DurableFile.Longest));

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"allocated {allocated} bytes; peak working set {peak >> 20} MB before, {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB after");
        Assert.IsType<UnusableFileException>(error);
        Assert.InRange(allocated, 0, 64 << 10);
    }

    /// <summary>
    /// A file with a second name outside the folder keeps its rights: giving them back through the name in the folder would
    /// change the file outside, whatever its mode. The refusal lasts, so the player is told what to do, not to wait.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_with_a_second_name_keeps_its_rights_and_the_refusal_is_told_as_lasting()
    {
        if (OperatingSystem.IsWindows())
            Assert.Skip("A second name is made here as Linux and macOS make it, and so are the rights.");
        var outside = _outside["player's file"];
        File.WriteAllText(outside, "the player's");
        File.SetUnixFileMode(outside, UnixFileMode.None);
        OddFiles.NameAgain(outside, _folder[FolderLock.FileName]);

        var error = Record.Exception(() => LocalDisk.Instance.GrantOwner(_folder[FolderLock.FileName]));

        Assert.IsType<UnauthorizedAccessException>(error);
        Assert.Equal(DiskTrouble.Denied, DiskTroubles.Of(error));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(outside));
    }

    /// <summary>A file is made only where nothing stands: a link at its name fails the call, and nothing is made or written where it leads.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_at_a_new_files_name_fails_its_making_and_is_never_followed(bool leadsToAFile)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        var target = _outside["target"];
        if (leadsToAFile)
            File.WriteAllText(target, "outside");
        File.CreateSymbolicLink(_folder["gen.new"], target);

        var error = Record.Exception(() =>
        {
            using var file = LocalDisk.Instance.Create(_folder["gen.new"]);
            file.Write("the game's"u8);
        });

        Assert.IsType<IOException>(error);
        Assert.Equal(leadsToAFile ? ["target"] : [], Directory.GetFileSystemEntries(_outside.Path).Select(Path.GetFileName));
        if (leadsToAFile)
            Assert.Equal("outside", File.ReadAllText(target));
    }

    /// <summary>
    /// Another program that puts a link at the lock's place and takes it away, again and again, never has the lock's file
    /// made where the link leads, nor the lock held on a file outside the folder.
    /// </summary>
    [Fact]
    public async Task A_link_put_at_the_locks_place_and_taken_away_again_and_again_never_leads_the_lock_out_of_the_folder()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        var place = _folder[FolderLock.FileName];
        var target = _outside["lock"];
        using var stop = new CancellationTokenSource();
        var other = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    File.CreateSymbolicLink(place, target);
                    File.Delete(place);
                }
                catch (IOException)
                {
                    // The lock's file stands there now, made by the game.
                }
            }
        }, TestContext.Current.CancellationToken);

        var heldOutside = 0;
        for (var start = 0; start < 300 && !Directory.EnumerateFileSystemEntries(_outside.Path).Any(); start++)
        {
            using var taken = FolderLock.Take(LocalDisk.Instance, _folder.Path);
            if (taken.IsHeld && File.Exists(target))
                heldOutside++;
            File.Delete(place);
        }

        await stop.CancelAsync();
        await other;
        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
        Assert.Equal(0, heldOutside);
    }
}
