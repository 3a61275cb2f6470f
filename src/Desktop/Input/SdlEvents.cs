using SDL;
using static SDL.SDL3;

namespace Lumetra.Desktop.Input;

/// <summary>Drains SDL's event queue into the pointer, and tells whether the window was asked to close.</summary>
internal static unsafe class SdlEvents
{
    /// <summary>Mouse positions come in the window's points, fingers as fractions of it; both become pixels.</summary>
    public static bool Pump(PointerInput pointer, float pixelsPerPointX, float pixelsPerPointY, int width, int height)
    {
        var quit = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeftMouse(e.button):
                    pointer.MouseDown(e.button.x * pixelsPerPointX, e.button.y * pixelsPerPointY, e.button.timestamp);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeftMouse(e.button):
                    pointer.MouseUp(e.button.x * pixelsPerPointX, e.button.y * pixelsPerPointY, e.button.timestamp);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                    pointer.MouseMove(e.motion.x * pixelsPerPointX, e.motion.y * pixelsPerPointY);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                    pointer.FingerDown((ulong)e.tfinger.fingerID, e.tfinger.x * width, e.tfinger.y * height);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                    pointer.FingerMove((ulong)e.tfinger.fingerID, e.tfinger.x * width, e.tfinger.y * height);
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    pointer.FingerUp((ulong)e.tfinger.fingerID, e.tfinger.x * width, e.tfinger.y * height);
                    break;
            }
        }
        return quit;
    }

    // A finger also arrives as a made-up mouse; the finger's own events are the ones that count.
    private static bool IsLeftMouse(in SDL_MouseButtonEvent b) =>
        b.button == SDL_BUTTON_LEFT && b.which != SDL_TOUCH_MOUSEID;
}
