using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// A texture that the engine makes and writes with GL itself, which Skia draws from as one image for good. A write
/// shows in every draw that is flushed after it, so a part may be written only when no draw that waits reads it.
/// </summary>
internal sealed class GlTexture : IDisposable
{
    /// <summary>GL's name for a format of 8 bits a channel, of textures and of the window's framebuffer alike.</summary>
    internal const uint kRgba8 = 0x8058;

    private const uint kTexture2D = 0x0DE1;
    private const uint kRgba = 0x1908;
    private const uint kBgra = 0x80E1;
    private const uint kUnsignedByte = 0x1401;
    private const uint kUnpackRowLength = 0x0CF2;
    private const uint kUnpackAlignment = 0x0CF5;
    private const uint kPixelUnpackBuffer = 0x88EC;
    private const uint kMinFilter = 0x2801;
    private const uint kMagFilter = 0x2800;
    private const int kLinear = 0x2601;

    private readonly GRContext m_context;
    private readonly GlFunctions m_gl;
    private readonly uint m_name;
    private readonly uint m_layout;
    private readonly GRBackendTexture m_backend;

    /// <summary>
    /// A texture of the given pixels, premultiplied, in either order of the colours; its image is known to be opaque
    /// if the info says so.
    /// </summary>
    public GlTexture(GRContext context, GlFunctions gl, SKImageInfo info, nint pixels, int rowPixels)
    {
        (m_context, m_gl, Info) = (context, gl, info);
        m_layout = info.ColorType == SKColorType.Bgra8888 ? kBgra : kRgba;
        gl.GenTextures(1, out m_name);
        gl.BindTexture(kTexture2D, m_name);
        gl.TexParameteri(kTexture2D, kMinFilter, kLinear);
        gl.TexParameteri(kTexture2D, kMagFilter, kLinear);
        Unpack(rowPixels);
        gl.TexImage2D(kTexture2D, 0, (int)kRgba8, info.Width, info.Height, 0, m_layout, kUnsignedByte, pixels);
        Unpack(0);
        m_context.ResetContext(GRGlBackendState.All);
        m_backend = new GRBackendTexture(
            info.Width, info.Height, false, new GRGlTextureInfo(kTexture2D, m_name, kRgba8));
        SKAlphaType alphaType = info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        Image = SKImage.FromTexture(context, m_backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, alphaType)
            ?? throw new InvalidOperationException("Skia does not take the engine's texture.");
    }

    public SKImage Image { get; }

    /// <summary>The size, the order of the colours and whether it is opaque, as it was made.</summary>
    public SKImageInfo Info { get; }

    /// <summary>Writes a part, from memory whose rows are <paramref name="rowPixels"/> long.</summary>
    public void Write(SKRectI part, nint pixels, int rowPixels)
    {
        m_gl.BindTexture(kTexture2D, m_name);
        Unpack(rowPixels);
        m_gl.TexSubImage2D(
            kTexture2D, 0, part.Left, part.Top, part.Width, part.Height, m_layout, kUnsignedByte, pixels);
        Unpack(0);

        // Skia keeps the state of GL that it last set, and must read it again.
        m_context.ResetContext(GRGlBackendState.All);
    }

    /// <summary>
    /// Lets go of the pixels' memory, leaving a texture of one pixel behind its image, which must not be drawn until
    /// <see cref="Refill"/> has given it pixels of its size again.
    /// </summary>
    public void Empty()
    {
        m_gl.BindTexture(kTexture2D, m_name);
        Unpack(0);
        m_gl.TexImage2D(kTexture2D, 0, (int)kRgba8, 1, 1, 0, m_layout, kUnsignedByte, 0);
        m_context.ResetContext(GRGlBackendState.All);
    }

    /// <summary>Gives an emptied texture the whole of its size again, from memory whose rows are that long.</summary>
    public void Refill(nint pixels, int rowPixels)
    {
        m_gl.BindTexture(kTexture2D, m_name);
        Unpack(rowPixels);
        m_gl.TexImage2D(kTexture2D, 0, (int)kRgba8, Info.Width, Info.Height, 0, m_layout, kUnsignedByte, pixels);
        Unpack(0);
        m_context.ResetContext(GRGlBackendState.All);
    }

    public void Dispose()
    {
        Image.Dispose();
        m_backend.Dispose();
        uint name = m_name;
        m_gl.DeleteTextures(1, ref name);
        m_context.ResetContext(GRGlBackendState.TextureBinding);
    }

    // Rows are read from memory, whatever buffer Skia may have left bound for its own uploads.
    private void Unpack(int rowPixels)
    {
        m_gl.BindBuffer(kPixelUnpackBuffer, 0);
        m_gl.PixelStorei(kUnpackAlignment, 4);
        m_gl.PixelStorei(kUnpackRowLength, rowPixels);
    }
}

/// <summary>The few GL functions that the engine calls itself, found once through the host's finder.</summary>
internal sealed class GlFunctions
{
    private static readonly string[] s_names =
    [
        "glGenTextures", "glDeleteTextures", "glBindTexture", "glBindBuffer", "glTexParameteri", "glPixelStorei",
        "glTexImage2D", "glTexSubImage2D",
    ];

    private GlFunctions(Func<string, nint> find)
    {
        GenTextures = Find<GenTexturesCall>(find, "glGenTextures");
        DeleteTextures = Find<DeleteTexturesCall>(find, "glDeleteTextures");
        BindTexture = Find<BindCall>(find, "glBindTexture");
        BindBuffer = Find<BindCall>(find, "glBindBuffer");
        TexParameteri = Find<ParameterCall>(find, "glTexParameteri");
        PixelStorei = Find<StoreCall>(find, "glPixelStorei");
        TexImage2D = Find<TexImage2DCall>(find, "glTexImage2D");
        TexSubImage2D = Find<TexSubImage2DCall>(find, "glTexSubImage2D");
    }

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void GenTexturesCall(int count, out uint name);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void DeleteTexturesCall(int count, ref uint name);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void BindCall(uint target, uint name);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void ParameterCall(uint target, uint name, int value);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void StoreCall(uint name, int value);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void TexImage2DCall(
        uint target, int level, int format, int width, int height, int border, uint layout, uint type, nint pixels);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    public delegate void TexSubImage2DCall(
        uint target, int level, int x, int y, int width, int height, uint layout, uint type, nint pixels);

    public GenTexturesCall GenTextures { get; }

    public DeleteTexturesCall DeleteTextures { get; }

    public BindCall BindTexture { get; }

    public BindCall BindBuffer { get; }

    public ParameterCall TexParameteri { get; }

    public StoreCall PixelStorei { get; }

    public TexImage2DCall TexImage2D { get; }

    public TexSubImage2DCall TexSubImage2D { get; }

    /// <summary>The functions, or null if the context lacks one.</summary>
    public static GlFunctions? TryFind(Func<string, nint> find) =>
        s_names.All(name => find(name) != 0) ? new GlFunctions(find) : null;

    private static T Find<T>(Func<string, nint> find, string name)
        where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(find(name));
}

/// <summary>The sheet of texts in a texture, which catches up with the one in memory before it is drawn from.</summary>
internal sealed class GlTextSheet(GRContext context, GlFunctions gl) : IDisposable
{
    private static TextSheet Sheet => TextSheet.Shared;
    private GlTexture? m_texture;
    private long m_seen;

    public SKImage CaughtUp()
    {
        if (m_texture == null)
        {
            m_seen = Sheet.Writes;
            m_texture = new GlTexture(context, gl, Sheet.Info, Sheet.Pixels, Sheet.Info.Width);
        }

        for (; m_seen < Sheet.Writes; m_seen++)
        {
            if (!Sheet.TryFindWrite(m_seen, out SKRectI cell))
            {
                // Too far behind to know what changed: all of it, then.
                cell = SKRectI.Create(Sheet.Info.Width, Sheet.Info.Height);
                m_seen = Sheet.Writes - 1;
            }

            m_texture.Write(cell, Sheet.PixelAt(cell.Left, cell.Top), Sheet.Info.Width);
        }

        return m_texture.Image;
    }

    public void Dispose() => m_texture?.Dispose();
}
