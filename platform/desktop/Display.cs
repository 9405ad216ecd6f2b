namespace Ondrel.Desktop;

/// <summary>The connection to the desktop, for as long as it lives.</summary>
internal sealed class Display : IDisposable
{
    public Display(string title, Device device)
    {
        SDL_SetAppMetadata(title, device.AppVersion, device.AppIdentifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // The click that brings the window to the front counts too, and a windowed game leaves the compositor alone.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        bool connected;
        using (new MutedErrorStream())
            connected = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);

        // When it finds no desktop, SDL may settle for a driver that shows nothing.
        if (!connected || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new DesktopException("There is no display to open a window on.");
    }

    public void Dispose() => SDL_Quit();
}
