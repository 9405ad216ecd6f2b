namespace Ondrel.Engine.Tests;

public sealed class FolderLockTests : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    private readonly TemporaryFolder _folder = new();

    public enum Obstacle
    {
        MissingFolder,
        FileInPlaceOfTheFolder,
        FolderInPlaceOfTheLock,
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_it_is_let_go_and_keeps_no_other_folder_locked()
    {
        using var other = new TemporaryFolder();
        using (var first = FolderLock.Take(_folder.Path))
        {
            using var second = FolderLock.Take(_folder.Path, Pause, tries: 2);
            using var elsewhere = FolderLock.Take(other.Path);

            Assert.True(first.IsHeld);
            Assert.Equal((false, true), (second.IsHeld, second.IsHeldElsewhere));
            Assert.IsType<IOException>(second.Failure);
            Assert.True(elsewhere.IsHeld);
        }

        using var third = FolderLock.Take(_folder.Path, Pause, tries: 1);
        Assert.Equal((true, false, null), (third.IsHeld, third.IsHeldElsewhere, third.Failure));
        Assert.Equal([_folder[FolderLock.FileName]], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public async Task A_lock_let_go_while_another_start_asks_again_is_taken_by_that_one()
    {
        var first = FolderLock.Take(_folder.Path);
        var waiting = Task.Run(() => FolderLock.Take(_folder.Path, Pause, tries: 250));
        await Task.Delay(100, TestContext.Current.CancellationToken);
        first.Dispose();

        using var second = await waiting;
        Assert.True(second.IsHeld);
    }

    [Theory]
    [InlineData(Obstacle.MissingFolder)]
    [InlineData(Obstacle.FileInPlaceOfTheFolder)]
    [InlineData(Obstacle.FolderInPlaceOfTheLock)]
    public void A_folder_that_cannot_be_locked_is_told_apart_from_one_that_another_copy_holds(Obstacle obstacle)
    {
        var folder = _folder["saves"];
        if (obstacle == Obstacle.FileInPlaceOfTheFolder)
            File.WriteAllText(folder, "");
        if (obstacle == Obstacle.FolderInPlaceOfTheLock)
            Directory.CreateDirectory(Path.Combine(folder, FolderLock.FileName));

        using var refused = FolderLock.Take(folder, Pause, tries: 2);

        Assert.Equal((false, false), (refused.IsHeld, refused.IsHeldElsewhere));
        Assert.True(DurableFile.IsFailure(refused.Failure!), $"{refused.Failure}");
    }
}
