using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Morva.Desktop;

/// <summary>Starts SDL, measures the display, and tells the engine about the language and the clipboard.</summary>
public sealed unsafe class DesktopSystem : IDisposable
{
    /// <summary>
    /// The C library's settings: the most heaps that threads spread their allocations over, and the size from which
    /// an allocation gets pages of its own.
    /// </summary>
    private const int kMostMallocArenas = -8;
    private const int kMallocOwnPagesFrom = -3;

    private const string kWayland = "wayland";

    /// <summary>Where a player names the video drivers for SDL, which then tries those alone.</summary>
    private const string kDriverVariable = "SDL_VIDEO_DRIVER";

    public DesktopSystem()
    {
        LimitMallocHeaps();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        LeaveOutWaylandWhereItCannotConnect();

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open the game's window on.");
        }

        SDL_Rect display;
        if (SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &display))
        {
            DisplayHeight = display.h;
        }

        Runtime.SystemLanguage = PreferredLanguage() ?? Runtime.SystemLanguage;
        Input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        Input.WriteClipboard = text => SDL_SetClipboardText(text);
    }

    /// <summary>The height of the main display, where SDL can tell it.</summary>
    public int? DisplayHeight { get; }

    public static void Sleep(double seconds) => SDL_DelayPrecise((ulong)(Math.Max(seconds, 0) * 1e9));

    public void Dispose() => SDL_Quit();

    /// <summary>
    /// The video drivers for SDL to try, separated by commas, when Wayland's cannot connect and so would only say so on
    /// the terminal: with no socket handed over and no display named by a full path, its library looks for the display
    /// in the runtime folder, and where none is set, as in a shell of su or sudo, it prints an error line before SDL goes
    /// on to X11. Null when every driver may be tried, or the player has named the drivers.
    /// </summary>
    public static string? VideoDriversToTry(Func<string, string?> environment, IReadOnlyList<string> drivers)
    {
        bool mayConnect = !string.IsNullOrEmpty(environment("WAYLAND_SOCKET"))
            || environment("WAYLAND_DISPLAY") is ['/', ..]
            || environment("XDG_RUNTIME_DIR") is ['/', ..];
        if (mayConnect || !string.IsNullOrEmpty(environment(kDriverVariable)) || !drivers.Contains(kWayland))
        {
            return null;
        }

        return string.Join(',', drivers.Where(driver => driver != kWayland));
    }

    /// <summary>Also called before a box is shown, since SDL forgets its hints when it quits.</summary>
    public static void LeaveOutWaylandWhereItCannotConnect()
    {
        var drivers = new List<string>();
        for (int i = 0; i < SDL_GetNumVideoDrivers(); i++)
        {
            if (SDL_GetVideoDriver(i) is { } driver)
            {
                drivers.Add(driver);
            }
        }

        if (VideoDriversToTry(Environment.GetEnvironmentVariable, drivers) is { } chosen)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, chosen);
        }
    }

    /// <summary>
    /// On Linux each thread that draws or decodes in the background would otherwise get a heap of its own, and keep
    /// its freed memory there; two heaps hold the same images in far fewer pages. Left alone, the C library also
    /// raises the size from which an allocation gets pages of its own each time such a one is freed, so that the
    /// pixels of images let go of later stay in the heap; a fixed size hands them back to the system.
    /// </summary>
    private static void LimitMallocHeaps()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetMallocOption(kMostMallocArenas, 2);
            SetMallocOption(kMallocOwnPagesFrom, 256 << 10);
            Runtime.TrimNativeHeap = static () => TrimMalloc(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its heaps in its own way.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetMallocOption(int option, int value);

    // Frees what the heaps hold unused, at their tops and in whole pages inside them.
    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int TrimMalloc(nuint keep);

    private static string? PreferredLanguage()
    {
        using SDLPointerArray<SDL_Locale>? locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
        {
            return null;
        }

        string? language = Marshal.PtrToStringUTF8((nint)locales[0].language);
        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}-{country}" : language;
    }
}
