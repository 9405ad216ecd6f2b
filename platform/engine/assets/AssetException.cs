namespace Ondrel.Engine;

/// <summary>An asset is missing or broken. The message names it, and is fit to show to a player.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static AssetException Broken(string name, Exception cause) => new($"The asset \"{name}\" is broken: {cause.Message}", cause);
}
