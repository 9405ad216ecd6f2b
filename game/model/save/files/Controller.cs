using Utils;

namespace Ondrel.SaveSystem;

/// <summary>
/// Writes records to their files and reads them back. Neither ever throws: a failure is logged and reported, a file
/// that cannot be read is copied aside before anything replaces it, and a save never replaces a file that the disk would
/// not let it read first, nor one whose guarded load the disk refused until it has been read.
/// </summary>
/// <param name="map">What a saved game has to fit to count as readable.</param>
/// <param name="workers">Where a background load deciphers. By default, the thread pool.</param>
public sealed class Controller(IFileStore files, IPreferenceStore preferences, Data.Map map, IGameLog log, TaskScheduler? workers = null)
{
    public const string GeneralPath = "data/gen";
    public const string AdsPath = "data/ads";
    public const string CountriesPath = "data/ctr";
    public const string CampaignPath = "data/cmp";
    public const string SandboxGamePath = "data/sb";
    public const string CampaignGamePath = "data/cmgm";

    /// <summary>Every file that the game saves, by its path in the data folder.</summary>
    public static IReadOnlySet<string> AllPaths { get; } = new HashSet<string>(
        [GeneralPath, AdsPath, CountriesPath, CampaignPath, SandboxGamePath, CampaignGamePath], StringComparer.Ordinal);

    private readonly Encryptor _encryptor = new(preferences, workers);

    // The files known to be readable, and under which key pair, so that a save need not read its file first every time.
    private readonly Dictionary<string, int> _readableUnder = [];

    // The files whose guarded load the disk refused, with its refusal. What the game holds in their place is a fresh record,
    // so it must not replace them until they have been read.
    private readonly Dictionary<string, Exception> _refused = [];

    // The files that were there at their last load, and that the disk would not let the game read, with its refusal.
    private readonly Dictionary<string, Exception> _couldNotRead = [];

    // The files that were there at their last load and could not be read for damage, with where their copy was kept.
    private readonly Dictionary<string, string?> _damaged = [];

    // Inside a joint save: what its saves will write, with the key pair of each; null outside one.
    private List<(string Path, byte[] Text, int Key)>? _gathered;
    private bool _gatheringFailed;

    /// <summary>A file that cannot be looked at counts as there, so that continuing it says what is wrong.</summary>
    public bool HasSave(string path)
    {
        try
        {
            return files.Exists(path);
        }
        catch (Exception error)
        {
            log.Error($"Whether {path} exists cannot be told: {error.Message}", error);
            return true;
        }
    }

    /// <summary>
    /// Whether the last load of the file found it there and the disk would not let it be read, as when another program holds
    /// it: it is not missing, and not damaged either, only out of reach for now.
    /// </summary>
    public bool CouldNotRead(string path) => _couldNotRead.ContainsKey(path);

    /// <summary>The disk's refusal of the last load of the file, when it refused it.</summary>
    public Exception? ReadRefusal(string path) => _couldNotRead.GetValueOrDefault(path);

    /// <summary>
    /// Whether the last load of the file found it there and damaged. A copy of it was kept at once, so that the player can be
    /// told where it is before anything replaces the file.
    /// </summary>
    public bool FoundDamaged(string path) => _damaged.ContainsKey(path);

    /// <summary>Where the copy of a file that was found damaged was kept; null when none could be.</summary>
    public string? CopyOf(string path) => _damaged.GetValueOrDefault(path);

    /// <summary>The refusal of the last save that failed, for the player to be told what kind it was. Kept until the next one.</summary>
    public Exception? LastFailure { get; private set; }

    /// <summary>A file of the profile that the disk would not let be read, and the refusal; null when there is none.</summary>
    public (string Path, Exception Refusal)? FirstRefused => _refused.Count == 0 ? null : (_refused.First().Key, _refused.First().Value);

    /// <summary>
    /// True when the key of the saved games or a file of the profile could not be read: what the game holds in their place is
    /// a fresh profile, not the player's, and none of it is saved.
    /// </summary>
    public bool SavesOutOfReach => preferences.CouldNotBeRead || _refused.Count > 0;

    public void DeleteFile(string path)
    {
        if (files.Exists(path))
            files.Delete(path);
    }

    /// <summary>
    /// False means that the file is as it was. Inside <see cref="SaveTogether"/>, true only means that the record joined
    /// the joint save, whose own result says whether it was written.
    /// </summary>
    public bool SaveObject<T>(T obj, string path) where T : new()
    {
        try
        {
            if (_refused.TryGetValue(path, out var refusal))
                throw new IOException("The disk would not let it be read, so it is kept as it is until it has been.", refusal);

            var text = _encryptor.Encrypt(SaveJson.Write(obj));
            // A damaged file whose copy its load kept is the same now: nothing else writes in the folder while the game runs.
            if (files.Exists(path) && !IsKnownReadable(path) && CopyOf(path) is null
                && !Load<T>(path, DecryptHere, Reading.BeforeSave).GetAwaiter().GetResult().Loaded)
                log.Error($"A copy of the unreadable {path} is kept as {files.KeepCopy(path)}.");

            if (_gathered is not null)
            {
                _gathered.RemoveAll(saved => saved.Path == path);
                _gathered.Add((path, text, _encryptor.KeyStamp));
                return true;
            }

            files.Write(path, text);
            Written(path, _encryptor.KeyStamp);
            return true;
        }
        catch (Exception error)
        {
            _gatheringFailed = true;
            LastFailure = error;
            log.Error($"{path} could not be saved: {error.Message}", error);
            return false;
        }
    }

    /// <summary>
    /// Runs the saves and writes every record that they save in one step, so that a kill leaves all of them or none.
    /// False means that every file is as it was. Inside another joint save, the saves join it, and true only means that
    /// nothing has failed in it so far; the outer save's own result says whether they were written.
    /// </summary>
    public bool SaveTogether(Action saves)
    {
        if (_gathered is not null)
        {
            saves();
            return !_gatheringFailed;
        }

        _gathered = [];
        _gatheringFailed = false;
        try
        {
            saves();
            if (_gatheringFailed)
                return false;

            files.WriteTogether([.. _gathered.Select(saved => (saved.Path, saved.Text))]);
            foreach (var (path, _, key) in _gathered)
                Written(path, key);
            return true;
        }
        catch (Exception error)
        {
            LastFailure = error;
            log.Error($"{string.Join(", ", _gathered.Select(saved => saved.Path))} could not be saved: {error.Message}", error);
            return false;
        }
        finally
        {
            _gathered = null;
        }
    }

    /// <summary>A missing or unreadable file gives false and a new record.</summary>
    /// <param name="guarded">
    /// For a caller that goes on with the new record in the file's place. When the disk refuses the read, as when another
    /// program holds the file, saves may not replace the file until a load of it works: what they would write did not
    /// come from it.
    /// </param>
    public bool LoadObject<T>(string path, out T data, bool guarded = false) where T : new()
    {
        // Nothing in this load waits, so its task is already complete.
        (var loaded, data) = Load<T>(path, DecryptHere, guarded ? Reading.Guarded : Reading.Plain).Result;
        return loaded;
    }

    /// <summary>Like <see cref="LoadObject"/>, with the deciphering done on a worker.</summary>
    public Task<(bool Loaded, T Data)> LoadObjectAsync<T>(string path) where T : new() => Load<T>(path, _encryptor.DecryptAsync, Reading.Plain);

    private async Task<(bool Loaded, T Data)> Load<T>(string path, Func<string, Task<string>> decrypt, Reading reading) where T : new()
    {
        try
        {
            if (!files.Exists(path))
            {
                // One that this run set aside stays damaged, with its copy, until something is saved in its place.
                var setAside = _damaged.GetValueOrDefault(path);
                Forget(path);
                if (setAside is not null)
                    _damaged[path] = setAside;
                return (false, new T());
            }

            var key = _encryptor.KeyStamp;
            var record = SaveJson.Read<T>(await decrypt(files.Read(path)));
            if (record is GameData game)
                GameDataCheck.Verify(game, map);

            Forget(path);
            _readableUnder[path] = key;
            return (true, record);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && reading != Reading.BeforeSave)
        {
            _readableUnder.Remove(path);
            _damaged.Remove(path);
            _couldNotRead[path] = error;
            if (reading == Reading.Guarded)
                _refused[path] = error;
            log.Error($"{path} could not be read: {error.Message}");
            return (false, new T());
        }
        catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
        {
            _readableUnder.Remove(path);
            _couldNotRead.Remove(path);
            log.Error($"{path} is unreadable: {error.Message}");

            // A save that replaces it keeps its copy itself, and fails where it cannot.
            if (reading != Reading.BeforeSave)
                _damaged[path] = _damaged.GetValueOrDefault(path) ?? KeepDamagedCopy(path);
            return (false, new T());
        }
    }

    /// <summary>
    /// Once a run for each damaged file, while it stays damaged. One that the store set aside as it read it is its own copy,
    /// which the store names.
    /// </summary>
    private string? KeepDamagedCopy(string path)
    {
        try
        {
            var copy = files.KeepCopy(path);
            log.Error($"A copy of the unreadable {path} is kept as {copy}.");
            return copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"No copy of the unreadable {path} could be kept now; one is kept before anything replaces it: {error.Message}", error);
            return null;
        }
    }

    /// <summary>What the game knew of a file that was out of reach or damaged no longer holds: it was read, or found missing.</summary>
    private void Forget(string path)
    {
        _refused.Remove(path);
        _couldNotRead.Remove(path);
        _damaged.Remove(path);
    }

    private void Written(string path, int key)
    {
        _readableUnder[path] = key;
        _damaged.Remove(path);
    }

    private Task<string> DecryptHere(string text) => Task.FromResult(_encryptor.Decrypt(text));

    private enum Reading
    {
        Plain,
        Guarded,

        // Only to learn whether a save must keep a copy first. A disk that refuses this read fails the save: a copy of a file
        // that was never read would be kept for nothing, and the save itself could not be told whether one was needed.
        BeforeSave,
    }

    private bool IsKnownReadable(string path) => _readableUnder.TryGetValue(path, out var key) && key == _encryptor.KeyStamp;
}
