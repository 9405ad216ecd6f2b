namespace Ondrel;

public interface ITranslator
{
    /// <summary>The text in the player's language, or the key itself when there is none.</summary>
    string Translate(string key);
}
