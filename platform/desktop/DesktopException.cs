namespace Ondrel.Desktop;

/// <summary>The desktop refuses something that the game cannot do without. The message is for the player.</summary>
internal sealed class DesktopException(string message) : Exception(message)
{
    public static DesktopException FromSdl(string what) => new($"{what} ({SDL_GetError()}).");
}
