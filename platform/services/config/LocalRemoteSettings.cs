/*
 * Reads the file on a worker, then posts the parsed values to the main thread, where they replace
 * the old ones. Until then, and after a failed read, GetInt gives its fallback.
 */
using System.Globalization;
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>Remote settings whose server is a local file, read once on a worker thread.</summary>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    private Dictionary<string, string> _values = [];

    public LocalRemoteSettings(string path)
    {
        var mainThread = Application.Current.MainThread;
        Application.Current.Workers.Run(() =>
        {
            try
            {
                var values = ValueFile.Parse(File.ReadAllText(path));
                mainThread.Post(() => Activate(values));
            }
            catch (Exception error)
            {
                mainThread.Post(() => Log.Warning($"The remote settings in {path} could not be read: {error.Message}"));
            }
        });
    }

    public event Action? Updated;

    /// <summary>
    /// An unknown key or a text that is no whole number, such as "1.5", gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback) =>
        int.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void Activate(Dictionary<string, string> values)
    {
        // Replaced before Updated is raised, so that listeners read the new values.
        _values = values;
        Log.GuardEach(Updated);
    }
}
