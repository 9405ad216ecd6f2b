using System.Text;

namespace Ondrel.Engine;

/// <summary>
/// A text file that is only appended to, and stays bounded: when it is full it becomes "name.old.ext" and a new one begins.
/// Every line reaches the system at once, so a crash loses none. Safe to use from any thread, and never throws.
/// </summary>
public sealed class LogFile(string path, int sizeLimit)
{
    private readonly Lock _lock = new();

    public string OldPath { get; } = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));

    /// <summary>False when the line could not be written, or would not fit even into an empty file.</summary>
    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length > sizeLimit)
            return false;

        lock (_lock)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > sizeLimit)
                    file.MoveTo(OldPath, overwrite: true);
                File.AppendAllBytes(path, bytes);
                return true;
            }
            catch (Exception error) when (DurableFile.IsFailure(error))
            {
                return false;
            }
        }
    }
}
