using System.Text;
using Ondrel.Data;
using Ondrel.SaveSystem;

namespace Ondrel.Rules.Tests;

/// <summary>A player's disk, in memory. Preferences only reach it when they are flushed, as on a real one.</summary>
internal sealed class Installation(Map map) : IFileStore, IPreferenceStore, IGameLog
{
    private Dictionary<string, object> _flushed = [];

    public Dictionary<string, string> Files { get; } = [];

    public Dictionary<string, object> Preferences { get; private set; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>Names what cannot be written: a path, or "preferences".</summary>
    public string? Refuses { get; set; }

    /// <summary>What the disk answers a refused write with.</summary>
    public Func<Exception> Refusal { get; set; } = () => new IOException("The disk is full.");

    /// <summary>While true, another program holds the files: the disk refuses every operation on them.</summary>
    public bool Held { get; set; }

    /// <summary>A file that another program holds so that it cannot be read, though it can be seen.</summary>
    public string? ReadHeld { get; set; }

    /// <summary>While true, the disk would not let the preferences be read at the start.</summary>
    public bool PreferencesUnread { get; set; }

    /// <summary>How many more writes, of one file or of several together, reach the disk before the game is killed.</summary>
    public int WritesLeft { get; set; } = int.MaxValue;

    /// <summary>Starts the game as after a kill: whatever was not flushed is gone.</summary>
    public Controller Start()
    {
        Preferences = new(_flushed);
        return new Controller(this, this, map, this);
    }

    public bool Exists(string path) => Unheld(Files).ContainsKey(path);

    public string Read(string path) => path == ReadHeld ? throw new IOException("The file is held by another program.") : Unheld(Files)[path];

    public void Write(string path, byte[] content)
    {
        if (Unheld(this).WritesLeft-- > 0)
            Files[path] = path == Refuses ? throw Refusal() : Encoding.UTF8.GetString(content);
    }

    /// <summary>One step, as on a real disk: a kill or a refused file leaves none of them written.</summary>
    public void WriteTogether(IReadOnlyList<(string Path, byte[] Content)> files)
    {
        if (Unheld(files).Any(file => file.Path == Refuses))
            throw Refusal();

        if (WritesLeft-- > 0)
        {
            foreach (var (path, content) in files)
                Files[path] = Encoding.UTF8.GetString(content);
        }
    }

    public string KeepCopy(string path)
    {
        Write(path + ".copy", Encoding.UTF8.GetBytes(Files[path]));
        return path + ".copy";
    }

    public void Delete(string path) => Unheld(Files).Remove(path);

    public int GetInt(string key, int fallback) => Preferences.GetValueOrDefault(key) as int? ?? fallback;

    public void SetInt(string key, int value) => Preferences[key] = value;

    public string GetString(string key) => Preferences.GetValueOrDefault(key) as string ?? "";

    public void SetString(string key, string value) => Preferences[key] = value;

    public bool CouldNotBeRead => PreferencesUnread;

    public Exception? Failure => Refuses == "preferences" ? Refusal() : null;

    public bool Flush()
    {
        if (Refuses == "preferences" || PreferencesUnread)
            return false;

        _flushed = new(Preferences);
        return true;
    }

    /// <summary>Passes the value on, unless another program holds the files.</summary>
    private T Unheld<T>(T value) => Held ? throw new IOException("The files are held by another program.") : value;

    public void Info(string message)
    {
    }

    public void Error(string message, Exception? cause = null) => Errors.Add(message);
}
