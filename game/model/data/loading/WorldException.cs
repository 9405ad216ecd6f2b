namespace Ondrel.Data;

/// <summary>A mistake in the world's files. The message names the file and the entry.</summary>
public sealed class WorldException(string file, object entry, string mistake, Exception? cause = null)
    : Exception($"{file}, {entry}: {mistake}", cause)
{
    internal static void Unless(bool holds, string file, object entry, string mistake)
    {
        if (!holds)
            throw new WorldException(file, entry, mistake);
    }
}
