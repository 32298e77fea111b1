using SDL;
using static SDL.SDL3;

namespace Morva.LaunchFloor;

/// <summary>
/// Opens the game's window on GL as the game does, draws one empty frame through the engine, says so, and waits to
/// be ended. Whatever the game's launch takes beyond this program's is the game's own.
/// </summary>
internal static unsafe class Program
{
    public const string kShownLine = "FirstFrameShown";

    private static int Main()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display: {SDL_GetError()}");
            return 1;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.kStencilBits);
        SDL_Window* window = SDL_CreateWindow(
            "Launch floor", Screen.Width, Screen.Height,
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null || SDL_GL_CreateContext(window) == null
            || GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name), Screen.Width, Screen.Height) is not { } surface)
        {
            Console.Error.WriteLine($"The window cannot draw with GL: {SDL_GetError()}");
            return 1;
        }

        surface.DrawGame();
        SDL_ShowWindow(window);
        SDL_GL_SwapWindow(window);
        Console.WriteLine(kShownLine);
        while (true)
        {
            SDL_PumpEvents();
            SDL_Delay(10);
        }
    }
}
