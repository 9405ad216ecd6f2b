using Saves = Ondrel.SaveSystem.Controller;

namespace Interface;

/// <summary>
/// The preferences and the files of the profile that the start found unreadable, and so began afresh. The player is told
/// once, with where the copies are kept: the coins and the settings on the screen would otherwise pass for theirs.
/// </summary>
/// <param name="settingsCopy">Where the copy of the preferences was kept, or null when they were read.</param>
public sealed class FreshStart(string? settingsCopy, Saves saves)
{
    private readonly string[] _profileCopies =
        [.. new[] { Saves.GeneralPath, Saves.CountriesPath, Saves.CampaignPath }.Where(saves.FoundDamaged).Select(DiskNotice.CopyPlaceOf)];

    private bool _told;

    /// <summary>At the first arrival on the title, and never again in this run.</summary>
    public void TellOnce()
    {
        if (_told || (settingsCopy is null && _profileCopies.Length == 0))
            return;

        _told = true;
        var profile = _profileCopies.Length == 0 ? null : Compose("Profile_Started_Afresh_Key", _profileCopies);
        if (settingsCopy is null)
            Windows.Instance.ShowTrouble(profile!);
        else
            Windows.Instance.ShowTrouble(Compose("Settings_Started_Afresh_Key", [settingsCopy]), profile);
    }

    private static Func<string> Compose(string key, string[] copies) =>
        () => Texts.GetTranslate(key).WithValue(string.Join(", ", copies.Select(DiskNotice.Shown)));
}
