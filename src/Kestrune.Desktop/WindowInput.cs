/*
 * Drains SDL's event queue into the game's static input classes. Poll is the way in: it refreshes
 * Display.Dpi, brings SDL's text input in line with Keyboard.IsTyping, then hands each waiting
 * event to Handle. Mouse positions come in window points and pass through the inverse of ToWindow,
 * while the typing area takes the opposite way. Events that match no case are dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Turns the window's events into fingers, keys and typed text.</summary>
sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// The state last passed on to SDL, not the wish itself: Keyboard.IsTyping may change while
    /// events are handled, and this follows at the next Poll.
    /// </summary>
    bool isTyping;

    /// <summary>From the game's screen to the window's points.</summary>
    Matrix3x2 ToWindow
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            return Display.Letterbox(new Vector2(width, height));
        }
    }

    /// <summary>
    /// The screen's pixels to an inch as this window shows them: a point of the window is a 96th of an inch at the
    /// display's own scale.
    /// </summary>
    float ShownDpi
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            // The smaller ratio counts because the whole screen has to fit. A window twice as wide
            // but three times as high as the screen gives 2.
            var pointsPerPixel = Math.Min((float)width / Display.Width, (float)height / Display.Height);
            var density = SDL_GetWindowPixelDensity(window);
            // The display scale includes the pixel density, so dividing leaves the scale of a
            // point: 2 at density 2 gives 1, and 1.5 at density 1 stays 1.5.
            var scale = density > 0 ? SDL_GetWindowDisplayScale(window) / density : 0;
            // The more points a pixel covers, the fewer pixels make an inch: at scale 1, two
            // points to a pixel halve StandardDpi. A window without size, or a scale or density of
            // 0, gives StandardDpi itself.
            return pointsPerPixel > 0 && scale > 0 ? Display.StandardDpi * scale / pointsPerPixel : Display.StandardDpi;
        }
    }

    public void Poll()
    {
        Display.Dpi = ShownDpi;
        // Comes before the events, so that a paste among them is judged by the current typing
        // state.
        FollowTyping();
        SDL_Event report;
        while (SDL_PollEvent(&report))
            Handle(report);
    }

    // Keys are taken by their place, so that WASD stays a cross on every layout.
    static Key? KeyAt(SDL_Scancode place) =>
        place switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.D1 + (place - SDL_SCANCODE_1),
            SDL_SCANCODE_0 => Key.D0,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            _ => null,
        };

    static bool IsPaste(SDL_KeyboardEvent key) =>
        key.scancode == SDL_SCANCODE_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    void Handle(SDL_Event report)
    {
        switch (report.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release of a held button may go to another window, which would leave its
                // pointer down.
                Pointers.CancelAll();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointers.Down(Pointers.Mouse, OnScreen(report.button.x, report.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointers.Up(Pointers.Mouse, OnScreen(report.button.x, report.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Pointers.Move(Pointers.Mouse, OnScreen(report.motion.x, report.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointers.Wheel(OnScreen(report.wheel.mouse_x, report.wheel.mouse_y), report.wheel.y);
                break;
            // Has to stand above the general key-down case, which would otherwise take the V as an
            // ordinary key.
            case SDL_EVENT_KEY_DOWN when isTyping && IsPaste(report.key):
                Keyboard.Type(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when KeyAt(report.key.scancode) is { } key:
                Keyboard.Down(key);
                break;
            case SDL_EVENT_KEY_UP when KeyAt(report.key.scancode) is { } key:
                Keyboard.Up(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(report.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // Text still being composed replaces itself with each event, and an empty one ends
                // the composition.
                Keyboard.Compose(report.edit.GetText() ?? "");
                break;
        }
    }

    Vector2 OnScreen(float x, float y)
    {
        // Worked out anew for each event, so a resize between two events is respected.
        Matrix3x2.Invert(ToWindow, out var toScreen);
        return Vector2.Transform(new Vector2(x, y), toScreen);
    }

    void FollowTyping()
    {
        // SDL is told only of changes, so the typing area is read once, as typing starts.
        if (isTyping == Keyboard.IsTyping)
            return;
        isTyping = Keyboard.IsTyping;
        if (!isTyping)
        {
            SDL_StopTextInput(window);
            return;
        }
        var area = Keyboard.TypingArea.Transformed(ToWindow);
        var field = new SDL_Rect
        {
            x = (int)area.X,
            y = (int)area.Y,
            w = (int)area.Width,
            h = (int)area.Height,
        };
        // Set before the start, so that an input method's window can open beside the field.
        SDL_SetTextInputArea(window, &field, 0);
        SDL_StartTextInput(window);
    }
}
