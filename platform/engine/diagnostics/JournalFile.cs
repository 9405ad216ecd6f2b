using System.Globalization;

namespace Ondrel.Engine;

/// <summary>Keeps an application's log in its data folder.</summary>
public sealed class JournalFile(string folder)
{
    public const string FileName = "log.txt";
    public const int SizeLimit = 512 * 1024;

    private const int LongestEntry = 8000;

    private readonly LogFile _file = new(Path.Combine(folder, FileName), SizeLimit);
    private string? _last;
    private long _repeats;

    public void Write(LogEntry entry)
    {
        var text = entry.ToString();
        _repeats = text == _last ? _repeats + 1 : 1;
        _last = text;

        // A fault in every frame would soon push its own cause out of the file, so repeats are written ever more rarely.
        if (!long.IsPow2(_repeats))
            return;

        var count = _repeats > 1 ? $"({_repeats} times) " : "";
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _file.Append($"{time} {count}{text[..Math.Min(text.Length, LongestEntry)]}");
    }
}
