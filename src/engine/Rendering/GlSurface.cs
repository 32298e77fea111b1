using SkiaSharp;

namespace Morva.Engine;

/// <summary>The default framebuffer of the current GL context, which must have a stencil buffer.</summary>
public sealed class GlSurface : Surface
{
    public const int kStencilBits = 8;

    /// <summary>
    /// How much Skia may keep in textures of its own, in multiples of the window's own size. The images of art that are
    /// drawn from textures belong to the engine's caches, which free them, and count for nothing here.
    /// </summary>
    private const int kTextureBudget = 4;

    // Skia keeps what a frame has drawn with, layers and masks among them, up to its budget, in case it is drawn again.
    // What no frame has used for a second is for a screen that has gone, and is let go of, once a second.
    private const int kFlushesBetweenPurges = 60;
    private const long kLongestUnusedMilliseconds = 1000;

    private readonly GRContext m_context;
    private readonly Atlas m_atlas;
    private readonly GlTextSheet m_texts;
    private int m_flushes;

    private GlSurface(GRContext context, GlFunctions gl)
    {
        m_context = context;
        m_atlas = new Atlas(context, gl);
        m_texts = new GlTextSheet(context, gl);
    }

    private protected override Atlas Atlas => m_atlas;

    private protected override GlTextSheet Texts => m_texts;

    /// <summary>Null if the context is not one that Skia can draw with.</summary>
    public static GlSurface? TryCreate(Func<string, nint> findFunction, int width, int height)
    {
        // Some drivers answer for any name, and Skia would then call EGL functions that are not there.
        GRGlInterface? functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions == null || GlFunctions.TryFind(findFunction) is not { } gl
            || GRContext.CreateGl(functions) is not { } context)
        {
            return null;
        }

        var surface = new GlSurface(context, gl);
        surface.Resize(width, height);
        if (surface.Target != null)
        {
            return surface;
        }

        // The caller draws without GL from here on, so the context and its textures go now.
        surface.Dispose();
        return null;
    }

    public override void Flush()
    {
        m_context.Flush();
        if (++m_flushes % kFlushesBetweenPurges == 0)
        {
            m_context.PurgeUnusedResources(kLongestUnusedMilliseconds);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        m_atlas.Dispose();
        m_texts.Dispose();
        m_context.Dispose();
    }

    private protected override SKSurface CreateTarget()
    {
        m_context.SetResourceCacheLimit(kTextureBudget * 4L * Width * Height);
        using var target = new GRBackendRenderTarget(
            Width, Height, 0, kStencilBits, new GRGlFramebufferInfo(0, GlTexture.kRgba8));
        return SKSurface.Create(m_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private protected override SKSurface CreateOffscreen(SKImageInfo info) => SKSurface.Create(m_context, true, info);
}
