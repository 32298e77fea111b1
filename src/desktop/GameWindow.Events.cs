/*
 * Drains SDL's event queue once per turn of the frame loop and turns each event into calls on the
 * engine's Runtime and Input. DesktopGame.RunFrames calls PumpEvents before it reads IsMinimized,
 * so a minimised window, which runs no frames, still hears that it was restored. Each event goes
 * to both handlers, which act on different event types and let the rest pass.
 */
using SDL;
using static SDL.SDL3;

namespace Morva.Desktop;

// Passes the window's events on to the engine.
public sealed unsafe partial class GameWindow
{
    private bool m_isTakingText;

    public bool IsMinimized { get; private set; }

    public void PumpEvents()
    {
        // Text input is switched only when TextInput.Focused has gained or lost a value since the
        // last pump; focus moving from one field straight to another changes nothing here.
        if (m_isTakingText != (TextInput.Focused != null))
        {
            m_isTakingText = !m_isTakingText;
            _ = m_isTakingText ? SDL_StartTextInput(m_window) : SDL_StopTextInput(m_window);
        }

        // A minimised window loses its focus and pauses in one pump, which the game hears as one moment.
        using Runtime.EventBatch batch = Runtime.GatherEvents();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindowEvent(next.Type);
            HandleInputEvent(next);
        }
    }

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Null drops the key's event. On macOS the left Command key counts as LeftControl, so
    /// shortcuts built on Control answer to it there.
    /// </summary>
    private static Keys? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Keys.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Keys.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Keys.Backspace,
        SDL_Keycode.SDLK_DELETE => Keys.Delete,
        SDL_Keycode.SDLK_LEFT => Keys.Left,
        SDL_Keycode.SDLK_RIGHT => Keys.Right,
        SDL_Keycode.SDLK_HOME => Keys.Home,
        SDL_Keycode.SDLK_END => Keys.End,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Keys.LeftShift,
        SDL_Keycode.SDLK_LCTRL => Keys.LeftControl,
        SDL_Keycode.SDLK_LGUI when OperatingSystem.IsMacOS() => Keys.LeftControl,
        SDL_Keycode.SDLK_A => Keys.A,
        SDL_Keycode.SDLK_C => Keys.C,
        SDL_Keycode.SDLK_V => Keys.V,
        SDL_Keycode.SDLK_X => Keys.X,
        _ => null,
    };

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // FitSurface asks the window for its current size, and leaves the surface alone if
                // either side is 0.
                FitSurface();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.RaiseFocus(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The guards let through only a real change, so RaisePause alternates between true and
            // false; a restore from maximised, with IsMinimized false, matches no case.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimized:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimized:
                IsMinimized = !IsMinimized;
                Runtime.RaisePause(IsMinimized);
                break;
        }
    }

    private void HandleInputEvent(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMove(input.motion.x, input.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ToButton(input.button.Button) is { } button:
                PostMove(input.button.x, input.button.y);
                // The move is posted first, so that the button acts where this event happened and
                // not at an earlier pointer position.
                Input.PostButton(button, input.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.PostWheel(input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when ToKey(input.key.key) is { } key:
                Input.PostKey(key, input.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.PostText(input.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL gives the position in window units, while the surface is sized in pixels: at a density
    /// of 2, (100, 50) becomes (200, 100) before ToScreen.
    /// </summary>
    private void PostMove(float x, float y) =>
        Input.PostMove(Surface.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(m_window)));
}
