namespace Ondrel.Engine.Tests;

public sealed class PatientDiskTests
{
    public enum Refusal
    {
        HeldFile,
        DeniedFile,
        HeldFolder,
        HeldLock,
        NameTooLong,
        NoLocksKept,
    }

    /// <summary>
    /// A refusal that another program's moment with a file or a folder explains is asked again, a few times; one that asking again
    /// cannot pass, a name too long for the disk or a disk that keeps no locks, is told at once.
    /// </summary>
    [Theory]
    [InlineData(Refusal.HeldFile, 4)]
    [InlineData(Refusal.DeniedFile, 4)]
    [InlineData(Refusal.HeldFolder, 4)]
    [InlineData(Refusal.HeldLock, 4)]
    [InlineData(Refusal.NameTooLong, 1)]
    [InlineData(Refusal.NoLocksKept, 1)]
    public void Only_a_refusal_that_may_pass_is_asked_again(Refusal refusal, int asked)
    {
        var (call, error) = refusal switch
        {
            Refusal.HeldFile => (DiskCall.Read, new IOException("The process cannot access the file.")),
            Refusal.DeniedFile => (DiskCall.Read, new UnauthorizedAccessException("Access to the path is denied.")),
            Refusal.HeldFolder => (DiskCall.List, new IOException("The process cannot access the file.")),
            Refusal.HeldLock => (DiskCall.Lock, new LockHeldException()),
            Refusal.NameTooLong => (DiskCall.Read, new PathTooLongException()),
            _ => (DiskCall.Lock, (Exception)new LocksNotKeptException()),
        };
        var refusing = new RefusingDisk(new MemoryDisk()).Refuse(call, "file", error: () => error);
        var disk = new PatientDisk(refusing, TimeSpan.Zero, tries: 4);
        var path = Path.Combine(MemoryDisk.Root, "file");

        var thrown = Assert.ThrowsAny<Exception>(() => call switch
        {
            DiskCall.Lock => disk.Lock(path),
            DiskCall.List => disk.List(path),
            _ => (object)disk.Read(path, DurableFile.Longest),
        });

        Assert.Same(error, thrown);
        Assert.Equal(asked, refusing.Calls.Count(made => made.Call == call));
    }
}
