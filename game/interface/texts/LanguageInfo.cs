namespace Localization;

/// <summary>A language that the game offers.</summary>
/// <param name="Id">What is stored as the player's choice; also the language's place in the list.</param>
/// <param name="LocalizationKeyId">Its column in the text table.</param>
public sealed record LanguageInfo(int Id, string SystemLocale, int LocalizationKeyId, string LanguageNameKey)
{
    public bool IsActive { get; init; } = true;

    /// <summary>Further codes that this language serves.</summary>
    public IReadOnlyList<string> DefaultForLocales { get; init; } = [];

    public bool IsTargetLocalization(string code) => SystemLocale == code || DefaultForLocales.Contains(code);
}
