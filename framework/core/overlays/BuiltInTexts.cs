/*
 * Keeps its texts in code and chooses by GetLanguage at each read, so a change of language shows
 * at the next read and not in a panel that already holds its text. Pick knows two languages and
 * gives the English text for any that is not Russian. PleaseWait has its own table of nine
 * languages, with English as the default.
 */
using static Languages;

namespace QOR;

/// <summary>Texts that are needed before any text table has loaded: no network, a download, a failure.</summary>
internal static class BuiltInTexts
{
    public static string Accept => Pick("OK", "ОК");
    public static string Cancel => Pick("Cancel", "Отмена");
    public static string UpdateTitle => Pick("Update is available!", "Вышло важное обновление!");
    public static string UpdateMessage => Pick("Please update!", "Пожалуйста, обновите игру!");
    public static string WaitingForNetwork => Pick("Waiting for network connection", "Ожидание сетевого подключения");
    public static string WiFiRecommended => Pick("Recommended to use WiFi only", "Рекомендуется использовать только сеть WiFi");
    public static string WiFiOnly => Pick("Using WiFi only", "Использовать WiFi сеть");
    /// <summary>
    /// Both texts begin with a space. Keep it in both when editing, or the two languages will be
    /// spaced differently.
    /// </summary>
    public static string Downloading => Pick(" Please wait, the update is downloading.", " Пожалуйста, подождите, скачивается обновление.");

    public static string TryLater =>
        Pick("Oh, something broken. Please try again later.", "Ой, что-то сломалось. Пожалуйста, повторите попытку позже.");

    /// <summary>
    /// A language without an arm here gets English.
    /// </summary>
    public static string PleaseWait => GetLanguage() switch
    {
        Language.Arabic => "ارجوك انتظر",
        Language.Chinese => "请耐心等待",
        Language.French => "S'il vous plaît, attendez",
        Language.German => "Warten Sie mal",
        Language.Italian => "Attendere prego",
        Language.Polish => "Proszę czekać",
        Language.Portuguese => "Por favor aguarde",
        Language.Russian => "Пожалуйста, подождите",
        Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };

    /// <summary>
    /// A German player gets "OK" and "Cancel" from here, though PleaseWait answers in German.
    /// </summary>
    private static string Pick(string english, string russian) => GetLanguage() == Language.Russian ? russian : english;
}
