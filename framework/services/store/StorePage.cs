using System.Text;

namespace QOR.AppStore;

/// <summary>A store's page, read forwards from marker to marker. A search that fails leaves the position where it was.</summary>
internal sealed class StorePage(ReadOnlySpan<byte> bytes)
{
    // The stores serve their plain pages only to a browser this old.
    private const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    private int _position;

    public string Text { get; } = Encoding.UTF8.GetString(bytes);

    public static WebRequest Request(string url, Action<WebRequest> completed)
    {
        var request = Application.Current.Web.Get(url, ("User-Agent", UserAgent));
        request.Completed += completed;
        return request;
    }

    /// <summary>Passes the markers in turn, and gives what stands between the last one and the nearest of the ends.</summary>
    /// <param name="back">How many characters before the last marker's end the value begins.</param>
    public string? Read(ReadOnlySpan<string> markers, string[] ends, int back = 0)
    {
        var start = _position;
        foreach (var marker in markers)
        {
            if (marker.Length == 0 || Find(marker, start) is not { } found)
                return null;
            start = found + marker.Length;
        }

        if (ends.Min(end => Find(end, start)) is not { } stop)
            return null;

        _position = stop;
        return Text[(start - back)..stop];
    }

    private int? Find(string text, int from) => Text.IndexOf(text, from, StringComparison.Ordinal) is >= 0 and var index ? index : null;
}
