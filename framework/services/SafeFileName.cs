namespace QOR;

internal static class SafeFileName
{
    private const int LongestStem = 100;

    /// <summary>A file name made of outside text. It holds no separator, so it cannot lead out of its folder.</summary>
    public static string From(string text, string ending) => string.Concat(text.Take(LongestStem).Concat(ending).Select(Harmless));

    private static char Harmless(char character) => char.IsLetterOrDigit(character) || character is '.' or '-' ? character : '_';
}
