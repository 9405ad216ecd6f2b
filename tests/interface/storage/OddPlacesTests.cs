using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Storage;
using Ondrel.Tools;
using Ondrel.Tools.Simulate;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

/// <summary>
/// Whatever a careless restore, another program or a damaged disk leaves at a place of the save layer, the game starts,
/// says what it did, and loses nothing: on the computer's own disk, where that runs today, and on the disk in memory.
/// </summary>
public sealed class OddPlacesTests
{
    private const int FirstCoins = 4321;
    private const int LaterCoins = 1234;

    private static readonly DateTime Now = new(2026, 12, 30);

    public enum Thing
    {
        Pipe,
        Socket,
        Link,
        EmptyFolder,
        FolderWithAFile,
        JustOverItsBound,
        ModeZero,
        SecondName,
    }

    public enum Place
    {
        /// <summary>The draft of the preferences, as a kill leaves it.</summary>
        Draft,

        /// <summary>The profile's file.</summary>
        Save,
        Preferences,

        /// <summary>Where the copy of an unreadable profile is kept.</summary>
        KeptCopy,

        /// <summary>The record of a joint save, beside a profile saved earlier.</summary>
        Record,

        /// <summary>The profile's draft in a joint save, as a kill leaves it before the save's record.</summary>
        JointDraft,
    }

    public enum Outcome
    {
        /// <summary>No save: set aside as it stood, and the record in its place starts afresh and is saved.</summary>
        SetAside,

        /// <summary>The player's own file, whose rights were taken: given back and used.</summary>
        Used,

        /// <summary>A second name of a file elsewhere, whose rights stay as they are: out of reach, and nothing is saved over it.</summary>
        Refused,

        /// <summary>Nothing of the game's in a place of the save layer's own: removed, never followed, and the save goes on.</summary>
        Removed,

        /// <summary>A plain file in a place of the save layer's own, as a kill leaves one: removed or renamed over, unread.</summary>
        Replaced,

        /// <summary>A folder of the player's: left as it is, and the save fails, naming it.</summary>
        InTheWay,
    }

    /// <summary>Every thing at every place, in memory and on the computer's own disk, which Windows runs in memory only.</summary>
    public static TheoryData<Place, Thing, bool> Cases =>
    [
        .. from place in Enum.GetValues<Place>()
           from thing in Enum.GetValues<Thing>()
           from inMemory in new[] { true, false }
           where inMemory || !OperatingSystem.IsWindows()
           select (place, thing, inMemory),
    ];

    private static Outcome Expected(Place place, Thing thing) => (place, thing) switch
    {
        (Place.Save or Place.Preferences, Thing.ModeZero) => Outcome.Used,
        (Place.Save or Place.Preferences, Thing.SecondName) => Outcome.Refused,
        (Place.Save or Place.Preferences, _) => Outcome.SetAside,
        (Place.Record, Thing.JustOverItsBound or Thing.ModeZero) => Outcome.SetAside,
        (Place.Record, Thing.SecondName) => Outcome.Refused,
        (_, Thing.FolderWithAFile) => Outcome.InTheWay,
        (_, Thing.JustOverItsBound or Thing.ModeZero or Thing.SecondName) => Outcome.Replaced,
        _ => Outcome.Removed,
    };

    private static string PathOf(Place place) => place switch
    {
        Place.Draft => Preferences.FileName + DurableFile.DraftEnding,
        Place.Save => Saves.GeneralPath,
        Place.Preferences => Preferences.FileName,
        Place.Record => JointWrite.RecordName,
        Place.JointDraft => JointWrite.DraftPath(Saves.GeneralPath),
        _ => DurableFile.CopyPath(Saves.GeneralPath),
    };

    /// <summary>
    /// A first run saves a profile and preferences; then the thing is laid at the place, over the profile's file or the
    /// preferences where that is the place, and the game starts, saves both, and starts again. Where the place is one of a
    /// joint save's own, the profile is saved by one, which is where what the start left there is met.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Whatever_stands_at_a_place_of_the_save_layer_the_game_starts_and_loses_nothing(Place place, Thing thing, bool inMemory)
    {
        Assert.SkipWhen(
            !inMemory && thing == Thing.SecondName && place is Place.Save or Place.Preferences or Place.Record && Environment.IsPrivilegedProcess,
            "The administrator may read a file whatever its mode, so its second name is read as the file that it is.");
        using var ground = inMemory || OperatingSystem.IsWindows() ? new InMemory() : (Ground)new OnTheDisk();
        var first = Start(ground);
        first.Files.Player.SetGold(FirstCoins, autoSave: true);
        first.Preferences.SetInt("volume", 1);
        Assert.True(first.Preferences.Save());
        if (place == Place.KeptCopy)
            ground.Write(Saves.GeneralPath, "damaged");

        var at = PathOf(place);
        ground.Lay(thing, at);
        var laid = ground.Describe(at);
        var elsewhere = ground.Elsewhere();

        var run = Start(ground);
        var (coins, volume, copyKept) = ((int)run.Files.Player.Coins, run.Preferences.GetInt("volume"), run.Preferences.CopyKept);
        var started = ground.Describe(at);
        var joint = place is Place.Record or Place.JointDraft;
        var saved = joint && run.Files.Player.SaveChange(() => run.Files.Player.SetGold(LaterCoins, autoSave: false));
        if (!joint)
            run.Files.Player.SetGold(LaterCoins, autoSave: true);
        run.Preferences.SetInt("volume", 7);
        var preferencesSaved = run.Preferences.Save();
        var next = Start(ground);

        var outcome = Expected(place, thing);
        var told = run.Told;
        var fresh = ShippedWorld.World.Economy.InitGoldAmount;
        switch (outcome, place)
        {
            case (Outcome.SetAside, _):
                // A record whose rights were taken has them given back before it is found to be no record.
                var keptAs = place == Place.Record && thing == Thing.ModeZero ? "a file holding left there" : laid;
                Assert.Equal(("nothing", keptAs), (started, ground.Describe(DurableFile.CopyPath(at))));
                Assert.Contains($"as {ground[DurableFile.CopyPath(at)]}", told, StringComparison.Ordinal);
                if (place == Place.Save)
                    Assert.Equal((fresh, LaterCoins), (coins, (int)next.Files.Player.Coins));
                else if (place == Place.Record)
                    Assert.Equal((FirstCoins, true, LaterCoins), (coins, saved, (int)next.Files.Player.Coins));
                else
                    Assert.Equal((0, ground[DurableFile.CopyPath(at)], true, 7), (volume, copyKept, preferencesSaved, next.Preferences.GetInt("volume")));
                break;
            case (Outcome.Used, _):
                Assert.Equal((FirstCoins, 1, true), (coins, volume, preferencesSaved));
                Assert.Equal((LaterCoins, 7), ((int)next.Files.Player.Coins, next.Preferences.GetInt("volume")));
                break;
            case (Outcome.Refused, _):
                Assert.Equal(laid, ground.Describe(at));
                Assert.True(place is Place.Save or Place.Record ? run.Files.Saves.SavesOutOfReach : run.Preferences.CouldNotBeRead && !preferencesSaved);
                Assert.Contains("second name", told, StringComparison.Ordinal);
                break;
            case (Outcome.Removed or Outcome.Replaced, Place.Draft):
                Assert.Equal(("nothing", true, 7), (ground.Describe(at), preferencesSaved, next.Preferences.GetInt("volume")));
                break;
            case (Outcome.Removed or Outcome.Replaced, Place.Record or Place.JointDraft):
                // The start clears the record's place and sweeps a stray draft; an odd thing at a draft's place waits for
                // the joint save that lays the draft there.
                var waits = outcome == Outcome.Removed && place == Place.JointDraft;
                Assert.Equal((waits ? laid : "nothing", "nothing"), (started, ground.Describe(at)));
                Assert.Equal((FirstCoins, true, LaterCoins), (coins, saved, (int)next.Files.Player.Coins));
                break;
            case (Outcome.Removed or Outcome.Replaced, _):
                Assert.Equal(("a file holding damaged", LaterCoins), (ground.Describe(at), (int)next.Files.Player.Coins));
                break;
            case (Outcome.InTheWay, _):
                Assert.Equal(laid, ground.Describe(at));
                Assert.Contains($"{ground[at]} is a folder with something in it", told, StringComparison.Ordinal);
                if (place == Place.Draft)
                    Assert.Equal((false, 1), (preferencesSaved, next.Preferences.GetInt("volume")));
                else if (joint)
                    Assert.Equal((FirstCoins, false, FirstCoins), (coins, saved, (int)next.Files.Player.Coins));
                else
                    Assert.Equal(("a file holding damaged", fresh), (ground.Describe(Saves.GeneralPath), (int)next.Files.Player.Coins));
                break;
        }

        if (outcome == Outcome.Removed)
            Assert.Contains($"{ground[at]} was a", told, StringComparison.Ordinal);
        Assert.Equal(elsewhere, ground.Elsewhere());
    }

    /// <summary>
    /// A rename that sets a thing aside stands once it is made, though the disk would not flush it: a power cut could bring
    /// back only what was set aside, to be set aside again, and the next save into the folder flushes it with its own.
    /// </summary>
    [Fact]
    public void What_is_set_aside_stays_so_though_the_disk_would_not_flush_its_rename()
    {
        var disk = new MemoryDisk();
        Start(MemoryDisk.Root, disk).Files.Player.SetGold(FirstCoins, autoSave: true);
        disk.Delete(Path.Combine(MemoryDisk.Root, Saves.GeneralPath));
        disk.Put(Path.Combine(MemoryDisk.Root, Saves.GeneralPath), DiskEntry.Pipe);

        var refusing = new RefusingDisk(disk).Refuse(DiskCall.FlushFolder, "/data", times: 1);
        var run = Start(MemoryDisk.Root, refusing);
        Assert.Equal((false, ShippedWorld.World.Economy.InitGoldAmount), (run.Files.Saves.SavesOutOfReach, (int)run.Files.Player.Coins));
        Assert.Contains(refusing.Calls, call => call is (DiskCall.FlushFolder, var path) && Path.GetFileName(path) == "data");
        run.Files.Player.SetGold(LaterCoins, autoSave: true);

        var changes = disk.Unflushed();
        Assert.Equal(LaterCoins, (int)Start(MemoryDisk.Root, disk.Survivor(changes, [.. changes.Select(_ => 0)])).Files.Player.Coins);
    }

    /// <summary>
    /// The player may keep the saves elsewhere by a link in their folder's place, as the game's own folder may be one: the
    /// saves are read and written through it, and it stays a link. Only a link in a file's own place is never followed.
    /// </summary>
    [Fact]
    public void A_folder_of_saves_that_is_a_link_elsewhere_is_read_and_written_through()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        using var home = new TemporaryFolder();
        using var elsewhere = new TemporaryFolder();
        var disk = new PatientDisk(LocalDisk.Instance, TimeSpan.Zero);
        Start(home.Path, disk).Files.Player.SetGold(FirstCoins, autoSave: true);
        Directory.Move(home["data"], elsewhere["data"]);
        File.CreateSymbolicLink(home["data"], elsewhere["data"]);

        var run = Start(home.Path, disk);
        run.Files.Player.AddViews(1);

        Assert.Equal((FirstCoins, ""), ((int)run.Files.Player.Coins, run.Told));
        Assert.Equal((elsewhere["data"], true), (new FileInfo(home["data"]).LinkTarget, File.Exists(elsewhere[Saves.AdsPath])));
    }

    private static Run Start(Ground ground) => Start(ground.Root, ground.Disk);

    private static Run Start(string root, IDisk disk)
    {
        var log = new ErrorLog();
        var told = new List<string>();
        var preferences = new Preferences(root, told.Add, disk);
        var files = new PlayerFiles(root, preferences, ShippedWorld.World, log, disk: disk);
        files.Player.LoadData(Now);
        return new Run(preferences, files, told, log);
    }

    /// <summary>What a start of the game opened, and what its preferences reported and its log was told since.</summary>
    private sealed record Run(Preferences Preferences, PlayerFiles Files, List<string> Reports, ErrorLog Log)
    {
        public string Told => string.Join('\n', [.. Reports, .. Log.Errors]);
    }

    /// <summary>A disk on which to lay things, with a folder outside the game's to which links and second names lead.</summary>
    private abstract class Ground : IDisposable
    {
        public abstract string Root { get; }

        public abstract IDisk Disk { get; }

        public string this[string path] => Path.Combine(Root, path);

        /// <summary>Puts the thing at the path, in place of any file there; a file that is there keeps its content.</summary>
        public abstract void Lay(Thing thing, string path);

        public abstract void Write(string path, string content);

        /// <summary>What stands at the path, in words, without opening anything but a plain file that is not empty.</summary>
        public string Describe(string path) => Disk.Look(this[path]) switch
        {
            DiskEntry.Missing => "nothing",
            DiskEntry.Folder when Disk.List(this[path]) is { Count: > 0 } names => $"a folder holding {string.Join(", ", names.Select(Path.GetFileName))}",
            DiskEntry.Folder => "an empty folder",
            DiskEntry.File => DescribeFile(this[path]),
            var entry => $"a {entry.ToString().ToLowerInvariant()}{LinkTarget(this[path])}",
        };

        /// <summary>How long the file outside is, to which a link or a second name leads, and its rights.</summary>
        public abstract string Elsewhere();

        public abstract void Dispose();

        protected abstract string LinkTarget(string path);

        /// <summary>The most that the game reads at the path: a record of a joint save is never near a profile's size.</summary>
        protected static long Bound(string path) => path == JointWrite.RecordName ? JointWrite.LongestRecord : DurableFile.Longest;

        protected virtual string DescribeFile(string path)
        {
            try
            {
                return $"a file holding {Encoding.UTF8.GetString(Disk.Read(path, DurableFile.Longest))}";
            }
            catch (UnusableFileException)
            {
                return "a file over its bound";
            }
            catch (UnauthorizedAccessException)
            {
                return "a file that its owner may not read";
            }
        }
    }

    private sealed class InMemory : Ground
    {
        private readonly MemoryDisk _disk = new();

        public override string Root => MemoryDisk.Root;

        public override IDisk Disk => _disk;

        public override void Lay(Thing thing, string path)
        {
            var place = this[path];
            if (thing is not (Thing.ModeZero or Thing.SecondName))
                _disk.Delete(place);
            switch (thing)
            {
                case Thing.Pipe:
                    _disk.Put(place, DiskEntry.Pipe);
                    break;
                case Thing.Socket:
                    _disk.Put(place, DiskEntry.Socket);
                    break;
                case Thing.Link:
                    _disk.Put(place, DiskEntry.Link);
                    break;
                case Thing.EmptyFolder or Thing.FolderWithAFile:
                    _disk.CreateFolder(place);
                    if (thing == Thing.FolderWithAFile)
                        Write(Path.Combine(path, "notes.txt"), "the player's");
                    break;
                case Thing.JustOverItsBound:
                    using (var file = _disk.Create(place))
                        file.Write(new byte[Bound(path) + 1]);
                    break;
                default:
                    if (_disk.Look(place) == DiskEntry.Missing)
                        Write(path, "left there");
                    _disk.Deny(place);
                    if (thing == Thing.SecondName)
                        _disk.NameElsewhere(place);
                    break;
            }
        }

        public override void Write(string path, string content)
        {
            _disk.Delete(this[path]);
            using var file = _disk.Create(this[path]);
            file.Write(Encoding.UTF8.GetBytes(content));
        }

        // Nothing in memory leads out of the folder, so nothing there can change.
        public override string Elsewhere() => "";

        public override void Dispose()
        {
        }

        protected override string LinkTarget(string path) => "";
    }

    [UnsupportedOSPlatform("windows")]
    private sealed class OnTheDisk : Ground
    {
        private readonly TemporaryFolder _folder = new();
        private readonly TemporaryFolder _outside = new();
        private readonly PatientDisk _disk = new(LocalDisk.Instance, TimeSpan.Zero);

        // Held open to the end, since a socket's name goes when it is closed.
        private readonly Socket _socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

        public override string Root => _folder.Path;

        public override IDisk Disk => _disk;

        private string Outside => _outside["the player's file"];

        public override void Lay(Thing thing, string path)
        {
            var place = this[path];
            if (thing != Thing.ModeZero || !File.Exists(place))
                File.Delete(place);
            switch (thing)
            {
                case Thing.Pipe:
                    OddFiles.MakePipe(place);
                    break;
                case Thing.Socket:
                    _socket.Bind(new UnixDomainSocketEndPoint(place));
                    break;
                case Thing.Link:
                    File.WriteAllText(Outside, "the player's");
                    File.CreateSymbolicLink(place, Outside);
                    break;
                case Thing.EmptyFolder or Thing.FolderWithAFile:
                    Directory.CreateDirectory(place);
                    if (thing == Thing.FolderWithAFile)
                        File.WriteAllText(Path.Combine(place, "notes.txt"), "the player's");
                    break;
                case Thing.JustOverItsBound:
                    // Sparse, so that it takes no room on the disk.
                    using (var file = File.Create(place))
                        file.SetLength(Bound(path) + 1);
                    break;
                case Thing.ModeZero:
                    if (!File.Exists(place))
                        File.WriteAllText(place, "left there");
                    File.SetUnixFileMode(place, UnixFileMode.None);
                    break;
                case Thing.SecondName:
                    File.WriteAllText(Outside, "the player's");
                    OddFiles.NameAgain(Outside, place);
                    File.SetUnixFileMode(Outside, UnixFileMode.None);
                    break;
            }
        }

        public override void Write(string path, string content) => File.WriteAllText(this[path], content);

        // Its length and rights, which an account that may not read it can see too.
        public override string Elsewhere() =>
            File.Exists(Outside) ? $"{new FileInfo(Outside).Length} bytes, {File.GetUnixFileMode(Outside)}" : "";

        public override void Dispose()
        {
            _socket.Dispose();
            _folder.Dispose();
            _outside.Dispose();
        }

        protected override string LinkTarget(string path) => new FileInfo(path).LinkTarget is { } target ? $" to {target}" : "";
    }
}
