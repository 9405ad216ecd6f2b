/*
 * Builds the path of a language's file or a bundle. GetRoot chooses between the own prefix, the
 * global storage from the settings, and null for a language shipped with the application. Path
 * then adds platform, version and file name, while PathResource adds the file name alone.
 */
using System.Text.Json.Serialization;
using static Languages;

namespace QOR;

/// <summary>Where a language's file or a bundle lies: a root, the language's name, and a postfix.</summary>
public sealed record PathInfo
{
    public const string postfix_bundles = "Bundles";
    public const string separator = "/";

    /// <summary>The prefix that stands for the settings' global bundle storage.</summary>
    public const string main_project_folder = "main";
    /// <summary>
    /// A marker rather than a version: the settings turn it into an empty folder name, which Folder
    /// leaves out of the path.
    /// </summary>
    public const uint without_version_folder = uint.MaxValue;

    /// <summary>
    /// With two public constructors, the deserialiser has to be told which one to use.
    /// </summary>
    [JsonConstructor]
    public PathInfo(string prefix = "", string postfix = "") => (this.prefix, this.postfix) = (prefix, postfix);

    public PathInfo(string postfix, bool unique)
        : this("", postfix) => SetUnique(unique);

    public string prefix { get; set; }
    public string postfix { get; set; }

    private string Root => IsUnique() ? prefix : QORSettings.settings.global_bundle_storage_path;

    public static string GetPlatformFolderName() => GetPlatformFolderName(Application.Current.Device.Platform);

    /// <summary>
    /// The postfix follows whichever name is chosen, so Windows gives "StandaloneWindowsBundles".
    /// </summary>
    public static string GetPlatformFolderName(Platform platform) => platform switch
    {
        Platform.MacOS => "StandaloneOSX",
        Platform.Windows => "StandaloneWindows",
        Platform.IOS => "iOS",
        _ => platform.ToString(),
    } + postfix_bundles;

    public bool IsUnique() => prefix != main_project_folder;

    /// <summary>
    /// Either value overwrites the prefix, so a custom one is lost even with true.
    /// </summary>
    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    /// <summary>Null for a language whose files ship with the application.</summary>
    public string? GetRoot(Language lang, bool allow_local_lang) => allow_local_lang && IsLocalStorage(lang) ? null : Root;

    public bool IsHttps(Language lang, bool allow_local_lang) =>
        GetRoot(lang, allow_local_lang)?.StartsWith("https://", StringComparison.Ordinal) == true;

    /// <summary>
    /// Local means only "not https": a null or empty root counts as well.
    /// </summary>
    public bool IsLocal(Language lang, bool allow_local_lang) => !IsHttps(lang, allow_local_lang);

    public string Path(Language lang) => Path(lang, GetPlatformFolderName(), QORSettings.settings.global_assets_version_folder);

    public string Path(Language lang, string platform, string version) =>
        Path(lang, Application.Current.Assets.Root, platform, version, allow_local_lang: true);

    /// <summary>
    /// The root is joined as it stands, so it must bring its own separator. Root "data/", platform
    /// "iOSBundles", version "3" and postfix ".txt" give "data/iOSBundles/3/english.txt" for
    /// English. With a null or empty root and the local root "assets", the result is
    /// "assets/iOSBundles/english.txt", without the version.
    /// </summary>
    public string Path(Language lang, string local_root, string platform, string version, bool allow_local_lang) =>
        GetRoot(lang, allow_local_lang) is { Length: > 0 } root
            ? root + Folder(platform) + Folder(version) + FileName(lang)
            : Folder(local_root) + Folder(platform) + FileName(lang);

    /// <summary>For a local file, only the root's last folder and name are kept.</summary>
    public string PathResource(Language lang, bool allow_local_lang, bool force_local)
    {
        var isLocal = force_local || (allow_local_lang && IsLocalStorage(lang));
        // A local root "data/LanguageText/Text" shrinks to "LanguageText/Text".
        return (isLocal ? string.Join(separator, Root.Split(separator).TakeLast(2)) : Root) + FileName(lang);
    }

    public override string ToString() => Path(Language.None, "", "", "", allow_local_lang: true);

    private static string Folder(string name) => name.Length > 0 ? name + separator : "";

    /// <summary>
    /// Language.None adds no name, which leaves the postfix alone.
    /// </summary>
    private string FileName(Language lang) => (lang == Language.None ? "" : lang.ToString().ToLowerInvariant()) + postfix;
}
