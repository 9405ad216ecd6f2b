using System.Text;

namespace Ondrel.Engine;

/// <summary>One download. It changes only on the main thread, between frames, so it can be polled or listened to.</summary>
public sealed class WebRequest
{
    internal WebRequest(string url) => Url = url;

    /// <summary>Raised once, never before the frame after the request was made.</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why there is no answer; null while the request runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of a successful answer, else empty.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal void Complete(byte[] bytes, string? error)
    {
        (Bytes, Error, IsDone) = (bytes, error, true);
        Log.GuardEach(Completed, this);
    }
}
