namespace Ondrel.Engine;

/// <summary>An asset is missing or broken. The message names it, and is fit to show to a player.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
