using System.Collections;

namespace QOR;

/// <summary>Work that a scene transition waits for. Its enumerator is the routine that does the work; disposing gives it up.</summary>
public interface ILoadable : IEnumerable, IDisposable
{
    string identifier { get; }
    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>Such as "1.5/3 Mb"; null or empty when there is no byte count.</summary>
    string? GetProgressBytesString();
}
