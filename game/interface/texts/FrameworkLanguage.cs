using System.Globalization;

namespace Localization;

/// <summary>
/// Keeps the framework's boxes and the adverts in the game's language. Left alone, the framework makes a guess of its own,
/// which on some systems is Russian where the game's is English.
/// </summary>
public static class FrameworkLanguage
{
    public static Languages.Language Of(LanguageInfo language) =>
        Enum.Parse<Languages.Language>(CultureInfo.GetCultureInfo(language.SystemLocale).EnglishName);

    public static void FollowGame() => Languages.SetLanguage(Of(Controller.Language));
}
