using System.Text;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Storage;
using Ondrel.Tools;
using Ondrel.Tools.Simulate;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

/// <summary>Saves that the disk refuses at one step, as a held file or a folder in a file's place makes it refuse them.</summary>
public sealed class RefusedSaveTests : IDisposable
{
    private const string Game = Saves.SandboxGamePath;
    private const string Profile = Saves.GeneralPath;

    // What an obstacle laid in a file's place holds.
    private const string Kept = "kept";

    private readonly TemporaryFolder _folder = new();
    private readonly ErrorLog _log = new();
    private readonly RefusingDisk _disk = new(LocalDisk.Instance);

    /// <summary>Where the disk refuses a joint write of a new game and the profile that pays for it, in that order.</summary>
    public enum Step
    {
        GameDraft,
        ProfileDraft,
        Record,
        GameMove,
        ProfileMove,
        RecordDeletion,
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The joint write is refused; the shop then saves the profile alone, and the game starts again: it reads the newest of
    /// everything that was reported saved, and nothing of the failed write is left beside the files.
    /// </summary>
    [Theory]
    [InlineData(Step.GameDraft, false)]
    [InlineData(Step.ProfileDraft, false)]
    [InlineData(Step.Record, false)]
    [InlineData(Step.GameMove, true)]
    [InlineData(Step.ProfileMove, true)]
    [InlineData(Step.RecordDeletion, true)]
    public void A_refused_save_never_comes_back_over_a_later_one(Step step, bool committed)
    {
        var files = new DiskFiles(_folder.Path, _log, _disk);
        files.Write(Profile, Bytes("old profile"));
        var unblock = Obstruct(step, lasting: committed);

        Assert.Equal(committed, Succeeds(() => files.WriteTogether(JointSave("new game", "paid profile"))));
        Assert.Equal(committed, _log.Errors.Any(error => error.StartsWith("A save is not in place yet", StringComparison.Ordinal)));
        if (!committed)
            Assert.Equal(["data/gen"], Left());

        // While the committed write cannot be put in place, nothing can be written under it, nor the older profile that
        // still stands in its place be read, neither by this run nor by the next start, which keeps the write for later.
        var blocked = committed && unblock is not null;
        if (blocked)
        {
            var stranded = Left();
            var restarted = new DiskFiles(_folder.Path, _log, _disk);
            Assert.Equal(stranded, Left());
            foreach (var store in new[] { files, restarted })
            {
                Assert.False(Succeeds(() => store.Exists(Profile)));
                Assert.False(Succeeds(() => store.Read(Profile)));
                Assert.False(Succeeds(() => store.WriteTogether(JointSave("a newer game", "a newer profile"))));
                Assert.False(Succeeds(() => store.Write(Profile, Bytes("after the shop"))));
            }

            Assert.Equal(stranded, Left());
            unblock!();
        }

        files.Write(Profile, Bytes("after the shop"));
        if (!blocked)
            unblock?.Invoke();

        var next = new DiskFiles(_folder.Path, _log, _disk);
        Assert.Equal((committed ? "new game" : null, "after the shop"), (ReadIfThere(next, Game), ReadIfThere(next, Profile)));
        Assert.Equal(committed ? ["data/gen", "data/sb"] : ["data/gen"], Left());
    }

    /// <summary>
    /// A new game's first save, refused before its commit and after it: the price is given back only when the game was not
    /// written, and the next start finds the game that it paid for, or its price unpaid.
    /// </summary>
    [Theory]
    [InlineData(Step.GameDraft, false)]
    [InlineData(Step.GameMove, true)]
    public void A_new_game_refused_after_its_commit_stays_paid_for_and_is_there_at_the_next_start(Step step, bool committed)
    {
        var now = new DateTime(2026, 12, 30);
        var files = new PlayerFiles(_folder.Path, new Preferences(_folder.Path), ShippedWorld.World, _log, disk: _disk);
        files.Player.LoadData(now);
        files.Player.SetGold(500, autoSave: true);
        var unblock = Obstruct(step, lasting: true)!;

        var ports = SessionPorts.Screenless(1) with { Storage = files.Sessions };
        var session = new Gameplay.GameSession(Gameplay.GameSession.GameModeType.SANDBOX, Game, new Gameplay.Balance(default), ShippedWorld.World, ports);
        session.SetPlayerCountries([ShippedWorld.World.Map.DefaultCountry], autoSetRegion: true);
        session.PayOnFirstSave(() => files.Player.SpendCoins(200, autoSave: true));
        session.StartSession();
        Assert.Equal(committed ? 300 : 500, (int)files.Player.Coins);

        unblock();
        var next = new PlayerFiles(_folder.Path, new Preferences(_folder.Path), ShippedWorld.World, _log);
        next.Player.LoadData(now);
        Assert.Equal((committed ? 300 : 500, committed), ((int)next.Player.Coins, next.Saves.LoadObject(Game, out SaveSystem.GameData _)));
    }

    /// <summary>Were it taken for missing, the game would start a fresh profile and, once the disk answers again, save it over the real one.</summary>
    [Fact]
    public void A_file_that_the_disk_will_not_let_the_game_look_at_is_a_failure_not_a_missing_one()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        var files = new DiskFiles(_folder.Path, _log);

        // A folder that leads back to itself: the system answers, but not that the file is missing.
        File.CreateSymbolicLink(_folder["data"], _folder["data"]);
        Assert.False(Succeeds(() => files.Exists(Profile)));
        Assert.False(Succeeds(() => files.Exists(Game)));
    }

    /// <summary>
    /// A new folder counts as made sure of only once its flush has worked: a save whose flush of it was refused fails, and the
    /// next save of the same run flushes it again, so that a power cut after that save keeps its file.
    /// </summary>
    [Fact]
    public void A_new_folder_whose_flush_was_refused_is_flushed_by_the_next_save_of_the_run()
    {
        var disk = new MemoryDisk();
        var refusing = new RefusingDisk(disk);
        var files = new DiskFiles(MemoryDisk.Root, _log, refusing);
        refusing.Refuse(DiskCall.FlushFolder, Path.GetFileName(MemoryDisk.Root), times: 1);

        Assert.False(Succeeds(() => files.Write(Saves.AdsPath, Bytes("first"))));
        files.Write(Saves.AdsPath, Bytes("second"));

        var changes = disk.Unflushed();
        var cut = disk.Survivor(changes, [.. changes.Select(_ => 0)]);
        Assert.Equal("second", ReadIfThere(new DiskFiles(MemoryDisk.Root, _log, cut), Saves.AdsPath));
    }

    /// <summary>
    /// Windows refuses to replace or to remove a file marked read-only, as a restore from a backup may leave a save, or the
    /// draft that a kill left: its owner is given back the right to write it, and the save goes on.
    /// </summary>
    [Theory]
    [InlineData(DiskCall.Move, Saves.AdsPath)]
    [InlineData(DiskCall.Delete, Saves.AdsPath + DurableFile.DraftEnding)]
    public void A_file_that_its_owner_may_not_replace_or_remove_is_given_back_its_rights_and_the_save_goes_on(DiskCall refused, string granted)
    {
        var files = new DiskFiles(_folder.Path, _log, _disk);
        files.Write(Saves.AdsPath, Bytes("old"));
        File.WriteAllText(_folder[Saves.AdsPath + DurableFile.DraftEnding], "left by a kill");
        _disk.Refuse(refused, Saves.AdsPath + DurableFile.DraftEnding, times: 1, () => new UnauthorizedAccessException("Access to the path is denied."));

        files.Write(Saves.AdsPath, Bytes("new"));

        Assert.Equal("new", files.Read(Saves.AdsPath));
        Assert.Equal([_folder[granted]], _disk.Calls.Where(call => call.Call == DiskCall.GrantOwner).Select(call => call.Path));
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static (string, byte[])[] JointSave(string game, string profile) => [(Game, Bytes(game)), (Profile, Bytes(profile))];

    /// <summary>True when it worked, false when the disk refused it; anything else fails the test.</summary>
    private static bool Succeeds(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return false;
        }
    }

    private static string? ReadIfThere(DiskFiles files, string path) => files.Exists(path) ? files.Read(path) : null;

    /// <summary>
    /// Makes the disk refuse the step, and gives what lets it through again: a folder with a file of the player's in it, laid
    /// where a draft or the record must be written, or a refused move, or a refusal of the record's deletion, which is refused once only.
    /// </summary>
    private Action? Obstruct(Step step, bool lasting)
    {
        switch (step)
        {
            case Step.RecordDeletion:
                _disk.Refuse(DiskCall.Delete, JointWrite.RecordName, times: 1, () => new IOException("The record is held by another program."));
                return null;
            case Step.GameMove or Step.ProfileMove:
                _disk.Refuse(DiskCall.Move, JointWrite.DraftPath(step == Step.GameMove ? Game : Profile), lasting ? int.MaxValue : 1);
                return _disk.Forgive;
        }

        var path = _folder[step switch
        {
            Step.GameDraft => JointWrite.DraftPath(Game),
            Step.ProfileDraft => JointWrite.DraftPath(Profile),
            _ => JointWrite.RecordName,
        }];
        File.Delete(path);
        Directory.CreateDirectory(path);

        // With a file in it, since an empty folder in a place of the save layer's own is cleared.
        File.WriteAllText(Path.Combine(path, Kept), "");
        return () => Directory.Delete(path, recursive: true);
    }

    /// <summary>The files of the saves and of the save layer, without the player's file in an obstacle.</summary>
    private string[] Left() =>
        [.. Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(_folder.Path, file).Replace('\\', '/'))
            .Where(file => file.StartsWith("data/", StringComparison.Ordinal) || file.StartsWith("joint", StringComparison.Ordinal))
            .Where(file => Path.GetFileName(file) != Kept)
            .Order()];
}
