/*
 * Pushes made-up touch events onto SDL's own queue, so that whatever pumps that queue in this
 * process receives them. Down, Move and Up each send a finger event, preceded by a mouse event
 * when the finger is the one held in _mouseFinger. A finger must go down before it moves or lifts,
 * for only Down hands out that role.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// Touches handed to SDL as a touchscreen's driver hands them: each finger as a share of the window, and the first one also as
/// the mouse, marked as a touch's. Positions are pixels of the window.
/// </summary>
internal sealed unsafe class InjectedFingers(Func<Vector2> windowPixels)
{
    private const SDL_TouchID Screen = (SDL_TouchID)77;

    private long? _mouseFinger;

    public void Down(long finger, Vector2 pixel)
    {
        // A second finger finds the role taken and sends no mouse event. If the first lifts before
        // it, the role stays empty until the next Down.
        if (_mouseFinger is null)
        {
            _mouseFinger = finger;
            PushButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, pixel);
        }

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, finger, pixel);
    }

    public void Move(long finger, Vector2 pixel)
    {
        if (_mouseFinger == finger)
        {
            Push(new SDL_Event
            {
                motion = { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, which = SDL_TOUCH_MOUSEID, x = pixel.X, y = pixel.Y },
            });
        }

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_MOTION, finger, pixel);
    }

    public void Up(long finger, Vector2 pixel)
    {
        if (_mouseFinger == finger)
        {
            _mouseFinger = null;
            PushButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, pixel);
        }

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, finger, pixel);
    }

    private static void Push(SDL_Event e) => Assert.True(SDL_PushEvent(&e), SDL_GetError());

    private void PushFinger(SDL_EventType type, long finger, Vector2 pixel)
    {
        // The size is asked for at each event: in a window of 1600 by 900, pixel 400,450 becomes
        // the share 0.25,0.5.
        var share = pixel / windowPixels();
        Push(new SDL_Event { tfinger = { type = type, touchID = Screen, fingerID = (SDL_FingerID)finger, x = share.X, y = share.Y } });
    }

    private static void PushButton(SDL_EventType type, Vector2 pixel) => Push(new SDL_Event
    {
        button =
        {
            type = type, which = SDL_TOUCH_MOUSEID, button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, clicks = 1, x = pixel.X, y = pixel.Y,
        },
    });
}
