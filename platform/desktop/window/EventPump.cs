/*
 * Empties SDL's event queue on each Pump and turns what it finds into calls on the application's
 * input, its screen and its focus, redraw and quit reports. Handle chooses by event type and
 * passes key presses to Press, which looks them up through Translate. Mouse positions go through
 * InPixels and finger positions through OnScreen, so both arrive in pixels. Pausing comes from no
 * event: once the queue is empty, Pump compares the window's state with IsPaused and reports a
 * difference.
 */
using System.Numerics;

namespace Ondrel.Desktop;

/// <summary>Hands the window's events to the application, all of them and in order, so that no click is too quick to count.</summary>
internal sealed unsafe class EventPump(Window window, Application app)
{
    /// <summary>
    /// Each constant covers the left and the right key, and Press looks for any shared bit, so one
    /// of the four is enough.
    /// </summary>
    private const SDL_Keymod Shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    public bool IsPaused { get; private set; }

    public void Pump()
    {
        // Set before polling, because SDL sends text events only while text input is on. The
        // setter compares with SDL's state first, so repeating it every frame restarts nothing.
        window.TakesText = app.Input.WantsText;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // A window minimised and restored within one Pump ends up equal to IsPaused, and nothing
        // is reported. Otherwise presses are cancelled before listeners hear of the pause, and the
        // redraw request gives a returning window a fresh picture.
        if (IsPaused != window.IsMinimised)
        {
            IsPaused = !IsPaused;
            app.Input.CancelPointer();
            app.Input.CancelFingers();
            app.ReportPause(IsPaused);
            app.Invalidate();
        }
    }

    /// <summary>
    /// Null means the key has no action of its own. Letters and digits arrive as text events
    /// instead.
    /// </summary>
    private static Key? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                app.Input.MovePointer(InPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // SDL puts this id on mouse events that it makes from a touch, which is how a
                // finger's press is told from a real button's.
                app.Input.PressPointer(InPixels(e.button.x, e.button.y), byFinger: e.button.which == SDL_TOUCH_MOUSEID);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.ReleasePointer(InPixels(e.button.x, e.button.y));
                break;
            // A purely sideways turn has y at zero and is passed over.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                app.Input.TurnWheel(InPixels(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(e.tfinger):
                app.Input.PressFinger((long)e.tfinger.fingerID, OnScreen(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when IsOnScreen(e.tfinger):
                app.Input.MoveFinger((long)e.tfinger.fingerID, OnScreen(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when IsOnScreen(e.tfinger):
                app.Input.LiftFinger((long)e.tfinger.fingerID, OnScreen(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when IsOnScreen(e.tfinger):
                app.Input.CancelFinger((long)e.tfinger.fingerID, OnScreen(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_PINCH_UPDATE when e.pinch.scale > 0:
                app.Input.Pinch(e.pinch.scale);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                app.Input.LeavePointer();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                app.Input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.ReportFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window, so whatever is held down is let go here,
                // before listeners learn of the lost focus.
                app.Input.CancelPointer();
                app.Input.CancelFingers();
                app.ReportFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Screen.Resize ignores an unchanged size and density, so both events arriving for
                // one change cost only one resize.
                window.Measure(app.Screen);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                app.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                app.Quit();
                break;
        }
    }

    /// <summary>
    /// Pasting is tried first, so the shortcut never reaches Translate. A held Escape or Enter
    /// counts once, since its repeats are dropped, while Backspace, Delete and the cursor keys go
    /// on repeating.
    /// </summary>
    private void Press(in SDL_KeyboardEvent e)
    {
        // By the key's place as well as its letter, so that pasting works in a Russian layout too.
        if ((e.key == SDL_Keycode.SDLK_V || e.scancode == SDL_Scancode.SDL_SCANCODE_V) && (e.mod & Shortcut) != 0)
            app.Input.TypeText(app.Device.Clipboard);
        else if (Translate(e.key) is { } key && !(e.repeat && key is Key.Escape or Key.Enter))
            app.Input.PressKey(key);
    }

    /// <summary>
    /// Fingers on the window itself. Those that a touchpad reports lie on no point of it, and those that SDL makes of the mouse or
    /// a pen would come twice.
    /// </summary>
    private static bool IsOnScreen(in SDL_TouchFingerEvent e) =>
        e.touchID != SDL_MOUSE_TOUCHID && e.touchID != SDL_PEN_TOUCHID
        && SDL_GetTouchDeviceType(e.touchID) is not (SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE);

    /// <summary>
    /// At a density of 2, the point (100, 50) becomes the pixel (200, 100).
    /// </summary>
    private Vector2 InPixels(float x, float y) => new Vector2(x, y) * window.PixelsPerUnit;

    /// <summary>A finger's place is a share of the window's width and height.</summary>
    private Vector2 OnScreen(in SDL_TouchFingerEvent e) => new(e.x * app.Screen.Width, e.y * app.Screen.Height);
}
