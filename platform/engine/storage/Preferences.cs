using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ondrel.Engine;

/// <summary>
/// Integers and strings under string keys, kept as one flat JSON object. The file holds the key of the saved games, so
/// only its owner may read it. Nothing here throws for a file or a folder that cannot be used, and nothing is written over
/// a file that the disk would not let it read.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Action<string>? _report;
    private readonly IDisk _disk;
    private readonly string _path;
    private bool _copyIsOwed;

    // The file was read, but its name may not have reached the disk: it is written again at the next save, changed or not.
    private bool _writeAgain;

    /// <param name="folder">The folder of the file; it is created by the first save.</param>
    /// <param name="report">Told about a file that cannot be read or written.</param>
    /// <param name="disk">By default the computer's own, asked again for a moment where it will not let the file be read.</param>
    public Preferences(string folder, Action<string>? report = null, IDisk? disk = null)
    {
        _path = Path.Combine(folder, FileName);
        _report = report;
        _disk = disk ?? new PatientDisk(LocalDisk.Instance);
        Load();
    }

    public event Action? Changed;

    /// <summary>False when the disk holds exactly what is held here.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>
    /// True when the file is there and the disk would not let it be read. What is held here is then not the player's: it is
    /// never saved over the file, for the rest of the run, and the key of the saved games that the file holds is not known.
    /// </summary>
    public bool CouldNotBeRead { get; private set; }

    /// <summary>
    /// Where the copy of preferences that could not be used was kept as the run began, or null: what is held here then
    /// started afresh, with a new key for the saved games, and the player is to be told.
    /// </summary>
    public string? CopyKept { get; private set; }

    /// <summary>
    /// Why the disk would not let the file be read as the run began, or refused its last save: the kind of refusal is what the
    /// player is told. Null while nothing was refused.
    /// </summary>
    public Exception? Failure { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            MarkChanged();
    }

    public void DeleteAll()
    {
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Writes any unsaved changes. True means that everything held here is now on the disk.</summary>
    public bool Save()
    {
        if (CouldNotBeRead)
            return false;
        if (!HasUnsavedChanges && !_writeAgain && (_values.Count == 0 || IsOnTheDisk()))
            return true;
        if (_copyIsOwed && !KeepCopy())
            return false;

        try
        {
            DurableFile.Write(_disk, _path, ToJson(), ownerOnly: true, _report);
            HasUnsavedChanges = _writeAgain = false;
            Failure = null;
            return true;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            Failure = error;
            _report?.Invoke($"The preferences could not be saved to {_path}: {error.Message}");
            return false;
        }
    }

    private void Set(string key, object value)
    {
        if (value.Equals(_values.GetValueOrDefault(key)))
            return;
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        HasUnsavedChanges = true;
        Changed?.Invoke();
    }

    private void Load()
    {
        byte[] content;
        try
        {
            if (_disk.Look(_path) == DiskEntry.Missing)
                return;
            content = DurableFile.ReadOwn(_disk, _path);
        }
        catch (UnusableFileException unusable)
        {
            // Whatever stands there is no file of preferences, or one far too long to be: it is set aside, as a damaged one
            // is copied, and they start afresh. Nothing is saved over it until it has been.
            _report?.Invoke($"{_path} holds no preferences, so they start afresh: {unusable.Message}");
            KeepCopy();
            return;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            // Not damaged, only out of reach: a fresh file written over it would cost the key of every save.
            (CouldNotBeRead, Failure) = (true, error);
            _report?.Invoke($"The preferences in {_path} could not be read, so nothing will be saved over them in this run: {error.Message}");
            return;
        }

        MakeSureOfTheName();

        try
        {
            // Read as a text file is, a mark of its encoding at the start included.
            using var document = JsonDocument.Parse(new StreamReader(new MemoryStream(content)).ReadToEnd());
            var strays = 0;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // One spoiled entry must not cost the others: the key of the saved games is among them.
                if (entry.Value.ValueKind == JsonValueKind.String)
                    _values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
                    _values[entry.Name] = number;
                else
                    strays++;
            }

            if (strays > 0)
                throw new JsonException($"{strays} of its values are neither integers nor strings.");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            _report?.Invoke($"The preferences in {_path} are unreadable: {error.Message}");
            KeepCopy();
        }
    }

    /// <summary>
    /// A run that was killed as it replaced the file may have left its name in the system's memory alone. Every save is
    /// written under the key in it, so the name is made to reach the disk before anything relies on it; where it cannot be,
    /// the file is written again at the next save.
    /// </summary>
    private void MakeSureOfTheName()
    {
        try
        {
            _disk.FlushFolder(Path.GetDirectoryName(_path)!);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            _report?.Invoke($"The folder of {_path} could not be flushed, so the preferences will be written again: {error.Message}");
            _writeAgain = true;
        }
    }

    private bool KeepCopy()
    {
        try
        {
            if (_disk.Look(_path) != DiskEntry.Missing)
            {
                CopyKept = DurableFile.KeepCopy(_disk, _path, _report);
                _report?.Invoke($"A copy of the unreadable preferences is kept as {CopyKept}.");
            }

            _copyIsOwed = false;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            _report?.Invoke($"{_path} is left as it is, since no copy of it could be kept: {error.Message}");
            (_copyIsOwed, Failure) = (true, error);
        }

        return !_copyIsOwed;
    }

    /// <summary>
    /// Whether the file is there. One that cannot be looked at is not missing, and nothing is written over it: it was read,
    /// and nothing has changed since.
    /// </summary>
    private bool IsOnTheDisk()
    {
        try
        {
            return _disk.Look(_path) != DiskEntry.Missing;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return true;
        }
    }

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();

        // The default encoder would write the "+" of a Base64 key as an escape, which spoils it for copying by hand.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }
}
