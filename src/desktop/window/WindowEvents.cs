/*
 * Drains SDL's event queue and turns it into calls on InputFeed, Loop and Platform. Pump offers
 * each event to four handlers, which act on their own event types and ignore the rest. Positions
 * leave here in pixels with y counted from the bottom, while SDL counts from the top. Pausing
 * follows the window's minimized state, compared once the queue is empty.
 */
using SDL;
using static SDL.SDL3;

namespace Fairlead.Desktop;

/// <summary>Passes what happens to the window on to the game.</summary>
internal sealed class WindowEvents(Window window)
{
    /// <summary>
    /// What the game was last told, so that SetAppPaused is called on a change and not at each
    /// pump.
    /// </summary>
    private bool _isPaused;

    public unsafe void Pump()
    {
        // Comes first because the handlers convert positions with Display's size, which would be
        // out of date after a resize.
        window.ReportSize();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
            HandleMouse(next);
            HandleTouch(next);
            HandleKeyboard(next);
        }

        if (_isPaused != window.IsMinimized)
        {
            _isPaused = !_isPaused;
            Loop.SetAppPaused(_isPaused);
        }
    }

    private static void HandleWindow(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT: Loop.RequestQuit(); break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST: InputFeed.LoseFocus(); break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE: InputFeed.MouseLeave(); break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY: Platform.RaiseLowMemory(); break;
        }
    }

    private void HandleMouse(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MouseMove(MousePoint(happened.motion.x, happened.motion.y));
                break;
            // Other buttons match no case and are dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.MouseDown(MousePoint(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.MouseUp(MousePoint(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.MouseWheel(happened.wheel.y);
                break;
        }
    }

    private static void HandleTouch(in SDL_Event happened)
    {
        var finger = (long)happened.tfinger.fingerID;
        // SDL gives touches as shares of the window. On a display of 1280 by 720, (0.25, 0.25)
        // becomes (320, 540). The event is a union, so for other types these two values mean
        // nothing, and the switch below leaves them unused.
        var point = new Vector2(happened.tfinger.x, 1f - happened.tfinger.y) * Display.Size;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN: InputFeed.FingerDown(finger, point); break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION: InputFeed.FingerMove(finger, point); break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED: InputFeed.FingerUp(finger, point); break;
        }
    }

    private static void HandleKeyboard(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // Keys without a counterpart in Key are left out here.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is var key and not Key.None:
                InputFeed.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputFeed.KeyUp(KeyOf(happened.key.key));
                break;
            // Typed characters come by this event and not from the key codes, since layout, shift
            // and input methods decide what a key writes.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL numbers a printing key by its Unicode character, so codes from space to the largest char
    /// are cast as they are: the A key is 97, a small a. This holds only while Key uses the same
    /// numbers. Delete is 127 and falls inside that range, so its arm must stand before the cast.
    /// Arrows and function keys lie far above the range and need arms of their own.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_F10 => Key.F10,
        SDL_Keycode.SDLK_F11 => Key.F11,
        SDL_Keycode.SDLK_F12 => Key.F12,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL or SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI => Key.Control,
        SDL_Keycode.SDLK_LALT or SDL_Keycode.SDLK_RALT => Key.Alt,
        >= SDL_Keycode.SDLK_SPACE and <= (SDL_Keycode)char.MaxValue => (Key)code,
        _ => Key.None,
    };

    /// <summary>
    /// Mouse positions come in window units, so they are scaled before the flip. With a density of
    /// 2 and a height of 1440, a y of 100 becomes 1240.
    /// </summary>
    private Vector2 MousePoint(float x, float y) => new(x * window.PixelDensity, Display.Height - y * window.PixelDensity);
}
