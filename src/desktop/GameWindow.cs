using SDL;
using static SDL.SDL3;

namespace Morva.Desktop;

/// <summary>The window and its surface: GL where that works, otherwise pixels drawn by the processor.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string kTitle = "Morva Bubbles";
    /// <summary>The game's icon, which the window shows and the archives carry in each system's form.</summary>
    public const string kIcon = "app/icon";
    private const int kIconSize = 128;
    private const int kBoxLineWidth = 64;

    private const SDL_WindowFlags kFlags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;

    private readonly SDL_WindowFlags m_flags;

    // The icon's first drawing wakes the whole drawing library, which takes as long as opening the window, so the two
    // are done at once; the icon goes on the window with the first picture that is shown after it is drawn.
    private Task<RasterSurface>? m_icon;
    private SDL_Window* m_window;
    private SDL_GLContextState* m_context;
    private bool m_isShown;

    /// <summary>Opens a window of the screen's size, in pixels if it is not to follow the display's density.</summary>
    public GameWindow(bool isHighDensity = true)
    {
        m_flags = kFlags | (isHighDensity ? SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY : 0);
        m_icon = Task.Run(DrawIcon);
        Surface = TryOpenWithGl() ?? OpenWithoutGl();
        SDL_SetWindowMinimumSize(m_window, Screen.Width / 4, Screen.Height / 4);
        FitSurface();
    }

    public Surface Surface { get; }

    /// <summary>
    /// Shows a box with the message and waits until it is closed. Without a display it fails at once.
    /// </summary>
    public static void ShowError(string message)
    {
        DesktopSystem.LeaveOutWaylandWhereItCannotConnect();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, kTitle, Wrap(message), null);
    }

    /// <summary>Breaks a text at spaces into lines of a width that a box can show, as some boxes never break it.</summary>
    public static string Wrap(string text, int width = kBoxLineWidth)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            var line = new System.Text.StringBuilder();
            foreach (string word in paragraph.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                line.Append(line.Length > 0 ? " " : "").Append(word);
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    /// <summary>Shows what was drawn. The window appears with its first picture.</summary>
    public void Present()
    {
        if (m_icon is { IsCompleted: true } icon)
        {
            m_icon = null;
            SetIcon(icon.GetAwaiter().GetResult());
        }

        if (!m_isShown)
        {
            m_isShown = SDL_ShowWindow(m_window);
        }

        if (Surface is RasterSurface raster)
        {
            SDL_Surface* pixels = Wrap(raster, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(m_window), null);
            SDL_DestroySurface(pixels);
            SDL_UpdateWindowSurface(m_window);
        }
        else
        {
            SDL_GL_SwapWindow(m_window);
        }
    }

    /// <summary>Whether the window is shown with its icon, which comes with the first picture after it.</summary>
    public bool IsShownWithIcon => m_isShown && m_icon == null;

    public void Dispose()
    {
        if (m_icon is { IsCompletedSuccessfully: true } icon)
        {
            icon.Result.Dispose();
        }

        Surface.Dispose();
        Close();
    }

    private static SDL_Surface* Wrap(RasterSurface raster, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(raster.Width, raster.Height, format, raster.Pixels, raster.RowBytes);

    private Surface? TryOpenWithGl()
    {
        SDL_GLAttr[] channels = [SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE];
        foreach (SDL_GLAttr channel in channels)
        {
            SDL_GL_SetAttribute(channel, 8);
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.kStencilBits);
        m_window = SDL_CreateWindow(kTitle, Screen.Width, Screen.Height, m_flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        m_context = m_window == null ? null : SDL_GL_CreateContext(m_window);
        if (m_context != null
            && GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name), Screen.Width, Screen.Height) is { } surface)
        {
            // The frame loop keeps its own time; waiting for the display as well would tie the game to its rate.
            SDL_GL_SetSwapInterval(0);
            return surface;
        }

        Log.Info($"Drawing without GL: {SDL_GetError()}");
        Close();
        return null;
    }

    private RasterSurface OpenWithoutGl()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        m_window = SDL_CreateWindow(kTitle, Screen.Width, Screen.Height, m_flags);
        return m_window != null
            ? new RasterSurface(Screen.Width, Screen.Height)
            : throw new StartupException($"The game's window cannot be opened: {SDL_GetError()}");
    }

    private void Close()
    {
        if (m_context != null)
        {
            SDL_GL_DestroyContext(m_context);
        }

        SDL_DestroyWindow(m_window);
        m_context = null;
        m_window = null;
    }

    private static RasterSurface DrawIcon()
    {
        var icon = new RasterSurface(kIconSize, kIconSize);
        icon.DrawSprite(Sprite.Load(kIcon));
        return icon;
    }

    private void SetIcon(RasterSurface icon)
    {
        using (icon)
        {
            SDL_Surface* pixels = Wrap(icon, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            SDL_SetWindowIcon(m_window, pixels);
            SDL_DestroySurface(pixels);
        }
    }

    private void FitSurface()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(m_window, &width, &height) && width > 0 && height > 0)
        {
            Surface.Resize(width, height);
        }
    }
}
