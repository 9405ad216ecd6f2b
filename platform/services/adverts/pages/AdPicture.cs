/*
 * Shows an asset at once, and for a web address swaps in the downloaded picture when it arrives.
 * Downloads are kept as tasks under their address in an application service, so pictures that ask
 * for the same address share one request, even while it is still running.
 */
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Services;

/// <summary>An advert's picture, from the assets or the web. The fallback asset shows while it loads, and when it cannot be had.</summary>
internal sealed class AdPicture : Image
{
    // A small file can unpack to gigabytes.
    private const int LongestSide = 4096;

    public AdPicture(string source, string fallback)
    {
        Picture = App.Assets.Exists(source) ? source : fallback;
        if (IsWebAddress(source))
            Download(source).Forget();
    }

    public static bool CanBeFound(string source) => IsWebAddress(source) || Application.Current.Assets.Exists(source);

    private static bool IsWebAddress(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static Task<Picture?> Fetch(string url)
    {
        var fetched = new TaskCompletionSource<Picture?>();
        Application.Current.Web.Get(url).Completed += request =>
        {
            // Bytes that are no picture give null, which fails the size test below just as an
            // oversized picture does.
            var image = request.Bytes.Length > 0 ? SKImage.FromEncodedData(request.Bytes) : null;
            var picture = image is { Width: <= LongestSide, Height: <= LongestSide } ? new Picture(image, url) : null;
            if (picture is null)
                Log.Warning($"The advert's picture {url} is not shown: {request.Error ?? "It is not a usable picture."}");
            // Failure ends the task with null instead of an exception. That null stays stored, so
            // the address is not requested again.
            fetched.SetResult(picture);
        };
        return fetched.Task;
    }

    private async Task Download(string url)
    {
        var downloads = App.Service<Downloads>();
        if (!downloads.TryGetValue(url, out var download))
            downloads[url] = download = Fetch(url);
        // A null result keeps the picture already showing.
        Picture = await download ?? Picture;
    }

    private sealed class Downloads : Dictionary<string, Task<Picture?>>;
}
