/*
 * Fetches one language's text table, parses it and hands it to a callback with a success flag.
 * GetInstruction picks the source: an identifier that passes IsValidURL is looked up in the cache
 * and then downloaded, and anything else is read from the assets. TryUse parses and reports in one
 * step, so failure is reported only once the last source has been tried. With an accepted format,
 * a run that reaches its end reports once.
 */
using System.Collections;
using QOR.Utility;
using static Languages;

namespace QOR.Localization;

/// <summary>Loads one language's table: from the assets or, when its path is a secure web address, from the cache or the web.</summary>
public sealed class LoadableLangText : LoadableObject
{
    public const string cacheFolder = "/CachedText/";

    private const string Prefix = nameof(LoadableLangText);

    private readonly TextFormat _format;
    private readonly Language _targetLang;
    private readonly LoadResult? _onDone;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Language targetLang)
        : base(path.PathResource(targetLang, allow_local_lang: true, force_local: false))
    {
        // A refused format leaves the fields at their defaults, so the callback stays null and is
        // not called.
        if (format is TextFormat.none or TextFormat.Obsolete)
            QORDebug.Localization.Error($"LoadableLangText are not supported text format {format}");
        else
            (_format, _onDone, _targetLang) = (format, onDone, targetLang);
    }

    public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

    /// <summary>Only shows that something is going on.</summary>
    public override float progress => (float)(Time.Now % 1);

    private string Location => identifier + LocalizationManager.FileExtension(_format);

    /// <summary>Named by the application's version, so that a new version downloads afresh. Null when there is no folder for it.</summary>
    public static string? GetCachePath(string url)
    {
        var app = Application.Current;
        var folder = app.Folders.Cache + cacheFolder;
        // The name is taken from what follows the last slash: "texts/en" gives "en", and text
        // without a slash is used whole.
        return CatchedException.Guard(Prefix, () => Directory.CreateDirectory(folder))
            ? folder + SafeFileName.From(url[(url.LastIndexOf('/') + 1)..], app.Device.AppVersion + ".t")
            : null;
    }

    public bool LoadFromResources()
    {
        var assets = Application.Current.Assets;
        return assets.Exists(Location)
            && TryUse(Read($"{Prefix}: could not read resources {identifier}\n", () => assets.ReadText(Location)));
    }

    /// <summary>A cached file that is of no use is deleted.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        // The path is handed out even when no file is there, since Download writes its copy to it.
        // File.Exists answers false for null, so having no folder leads to a download.
        var path = cachedPath = GetCachePath(identifier);
        if (!File.Exists(path))
            return false;
        if (TryUse(Read($"{Prefix}: Read cache error:", () => File.ReadAllText(path))))
            return true;

        CatchedException.Guard($"{Prefix}: Delete cache error:", () => File.Delete(path));
        return false;
    }

    protected override IEnumerator GetInstruction()
    {
        if (_format == TextFormat.none)
            yield break;

        if (!IsValidURL())
        {
            if (!LoadFromResources())
                Report(null);
        }
        else if (!LoadFromCache(out var cachedPath))
        {
            yield return Download(cachedPath);
        }
    }

    private static string Read(string errorPrefix, Func<string> read)
    {
        // Stays empty when the read throws; empty text parses as no table, so TryUse then returns
        // false.
        var text = "";
        CatchedException.Guard(errorPrefix, () => text = read());
        return text;
    }

    private IEnumerator Download(string? cachedPath)
    {
        var request = Application.Current.Web.Get(Location);
        while (!request.IsDone)
            yield return null;

        if (!TryUse(request.Text))
        {
            Report(null);
            yield break;
        }

        // The frame that parsed the table has had enough to do.
        yield return null;
        // The table has been reported by now, so a null path or a failed write costs only the
        // cached copy.
        if (cachedPath is not null)
            CatchedException.Guard($"{Prefix}: Write cache error:", () => DurableFile.Write(cachedPath, request.Bytes));
    }

    private bool TryUse(string content)
    {
        if (!LocalizationText.TryParse(content, _format, out var table, _targetLang.ToString()))
            return false;

        Report(table);
        return true;
    }

    /// <summary>
    /// Guarded so that an exception from the callback does not end the enumerator before the cache
    /// is written.
    /// </summary>
    private void Report(LocalizationText? table) =>
        CatchedException.Guard(Prefix, () => _onDone?.Invoke(table, table is not null, _targetLang));
}
