using System.Globalization;

namespace QOR;

/// <summary>What follows from the application's identity.</summary>
public static class ConstSettings
{
    public static uint GetVersionNumber() => GetVersionNumber(Application.Current.Device.AppVersion);

    /// <summary>All digits of the version read as one number: 1210 for "1.2.10". 1 when there are none, or too many.</summary>
    public static uint GetVersionNumber(string? version_str) =>
        uint.TryParse(string.Concat(version_str?.Where(char.IsAsciiDigit) ?? ""), CultureInfo.InvariantCulture, out var all) ? all : 1;

    /// <summary>Where another application's icon is cached; null when there is no such place.</summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias))
            return null;

        // The alias comes from a store page, so it must not be able to name another folder.
        var name = string.Concat(alias.Split('/')[0].Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_'));
        string? folder = null;
        CatchedException.Guard(
            "Create storage icon",
            () => folder = Directory.CreateDirectory(Path.Combine(Application.Current.Folders.Data, "QORPromo")).FullName);
        return folder is null ? null : Path.Combine(folder, name + ".png");
    }
}
