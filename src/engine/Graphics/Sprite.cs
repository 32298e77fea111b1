using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Morva.Engine;

/// <summary>
/// A picture from content/art, drawn sharp at any size. Beside its size, an SVG's root element may carry
/// <c>data-slice="left top right bottom"</c>, <c>data-pivot="x y"</c>, and <c>data-include="name ..."</c>, which
/// splices in the definitions that the drawing uses from other files.
/// </summary>
[ProcessWide]
public sealed partial class Sprite
{
    public const float kPixelsPerUnit = 100;

    /// <summary>
    /// A quarter of the scale at which the default window shows most art. Every drawing keeps its sketch for good, all
    /// the hundreds that are prepared at start among them, and it only stands in for a frame or two, so it is kept
    /// small.
    /// </summary>
    private const float kSketchScale = 0.125f;

    private const float kLongestSketchSide = 80;

    private static readonly ConcurrentDictionary<string, Sprite> s_loaded = [];

    // The drawings that were asked to be prepared and are not parsed yet.
    private static int s_preparing;

    // The definitions of each library, spliced into a drawing only while it is parsed, as hundreds include the same.
    private static readonly ConcurrentDictionary<string, SvgLibrary> s_libraries = [];

    // The file's own text, in UTF-8, which holds half as many bytes as a string of it.
    private readonly byte[] m_svg = [];
    private readonly string[] m_includes = [];

    // The copies with other colours, by the swaps that made them.
    private readonly ConcurrentDictionary<Swaps, Sprite> m_recolored = [];
    // The game thread waits here for other threads, and a monitor, unlike a Lock, allocates nothing when it waits.
    private readonly object m_gate = new();
    private SKPicture? m_picture;
    private int m_paintings;
    private bool m_isKept;

    // Asked for by every drawing and every test of what is in view.
    private Rect? m_bounds;

    /// <param name="includes">The libraries whose definitions go into the drawing when it is parsed.</param>
    /// <param name="isSketchedAfterLaunch">Whether a drawing made while the game launches waits for the launch to end
    /// before it is sketched.</param>
    private Sprite(string name, string svg, string[] includes, bool isSketchedAfterLaunch = false)
    {
        Name = name;
        m_svg = Encoding.UTF8.GetBytes(svg);
        m_includes = includes;
        Match root = RootElement().Match(svg);
        if (Numbers(root.Value, "viewBox") is not [_, _, > 0 and float width, > 0 and float height])
        {
            throw new ContentException($"The sprite \"{name}\" has no viewBox.");
        }

        PixelSize = new Vector2(width, height);
        Slice = Numbers(root.Value, "data-slice") is [float l, float t, float r, float b] ? new(l, t, r, b) : default;
        Pivot = Numbers(root.Value, "data-pivot") is [float x, float y]
            ? new(x / width, 1 - y / height)
            : Anchor.Center;

        // Parsing waits for the first drawing, so a game that draws nothing never pays for it.
        Rasters = new RasterCache((canvas, width, height) =>
        {
            canvas.Scale(width / PixelSize.X, height / PixelSize.Y);
            lock (m_gate)
            {
                m_picture ??= Parse();
                canvas.DrawPicture(m_picture);
                m_paintings++;
            }
        });
        Vector2 sketch = PixelSize * MathF.Min(kSketchScale, kLongestSketchSide / MathF.Max(width, height));
        if (isSketchedAfterLaunch && Runtime.IsLaunching && Background.IsRunning)
        {
            Background.RunAfterLaunch(() => Rasters.Sketch(sketch, ForgetUnshown));
        }
        else
        {
            Rasters.Sketch(sketch, ForgetUnshown);
        }
    }

    private Sprite(string name, SKImage image)
    {
        Name = name;
        PixelSize = new Vector2(image.Width, image.Height);
        Pivot = Anchor.Center;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        Rasters = new RasterCache(
            (canvas, width, height) => canvas.DrawImage(image, new SKRect(0, 0, width, height), sampling));
    }

    /// <summary>
    /// Whether drawings asked for by <see cref="PrepareShownBelow"/> are still being parsed. A loading screen that
    /// waits for them takes the garbage of parsing, and the collections it brings, out of the frames that show them.
    /// </summary>
    public static bool IsPreparing => Volatile.Read(ref s_preparing) > 0;

    /// <summary>Raised with the name in each call of <see cref="Load"/>, which tells what art is in use.</summary>
    public static event Action<string>? Requested;

    public string Name { get; }

    /// <summary>The size in the file's own pixels, which are reference pixels on a canvas.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => PixelSize / kPixelsPerUnit;

    /// <summary>The point that stands on a renderer's node, as a fraction of the size.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The borders, in the file's pixels, that keep their size when an image is stretched.</summary>
    public Insets Slice { get; }

    /// <summary>The extent around the pivot, in world units.</summary>
    public Rect Bounds => m_bounds ??= Rect.FromCorners(-Size * Pivot, Size * (Vector2.One - Pivot));

    internal RasterCache Rasters { get; }

    /// <summary>The one shared sprite of content/art/NAME.svg.</summary>
    public static Sprite Load(string name)
    {
        Requested?.Invoke(name);
        return Shared(name);
    }

    /// <summary>
    /// The one shared sprite of content/art/NAME.svg, of a set that is loaded whole though a screen shows a few of it,
    /// such as the bubbles' art. One that is first loaded while the game launches is sketched only once the launch
    /// has ended, so that the launch does not parse, on the threads beside the game's, the scores that it never shows
    /// and leave their garbage to the collector; one that is drawn before is painted at once, as without a sketch.
    /// </summary>
    public static Sprite LoadOneOfSet(string name)
    {
        Requested?.Invoke(name);
        return Shared(name, isSketchedAfterLaunch: true);
    }

    /// <summary>A PNG or JPEG from anywhere, or null if it cannot be read.</summary>
    public static Sprite? FromFile(string path) => FromFile(path, int.MaxValue, out _);

    /// <summary>
    /// A picture from anywhere, in any format that the decoder knows, or null with what is wrong with it, in words
    /// that follow the file's name. Its size is read from its header before any pixel, so that a small file that
    /// claims a vast picture is refused at no cost, as is one with a side longer than <paramref name="longestSide"/>;
    /// one that is cut short or garbled is refused whole, not shown in part.
    /// </summary>
    public static Sprite? FromFile(string path, int longestSide, out string problem)
    {
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.Read(path);
        }
        catch (SaveFileException refusal)
        {
            problem = refusal.Problem;
            return null;
        }
        catch (InvalidDataException tooLarge)
        {
            problem = tooLarge.Message;
            return null;
        }

        if (bytes == null)
        {
            problem = "cannot be found";
            return null;
        }

        using SKData data = SKData.CreateCopy(bytes);
        using var stream = new SKMemoryStream(data);
        using SKCodec? codec = SKCodec.Create(stream, out SKCodecResult opened);
        if (codec == null)
        {
            problem = opened != SKCodecResult.IncompleteInput ? "is not a picture"
                : HoldsPngHeader(bytes) ? "is damaged"
                : "is cut short";
            return null;
        }

        SKImageInfo info = codec.Info;
        if (info.Width > longestSide || info.Height > longestSide)
        {
            problem = $"is {info.Width} x {info.Height} pixels, more than the {longestSide} a side that can be shown";
            return null;
        }

        using var bitmap = new SKBitmap(info.WithAlphaType(
            info.AlphaType == SKAlphaType.Unpremul ? SKAlphaType.Premul : info.AlphaType));
        SKCodecResult decoded = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        problem = decoded switch
        {
            SKCodecResult.Success => "",
            SKCodecResult.IncompleteInput => "is cut short",
            _ => "is damaged",
        };
        return decoded == SKCodecResult.Success
            ? new Sprite(Path.GetFileName(path), SKImage.FromBitmap(bitmap))
            : null;
    }

    /// <summary>
    /// Whether the bytes hold a PNG's signature and the whole of its header, which the decoder calls incomplete also
    /// when its checksum is wrong.
    /// </summary>
    private static bool HoldsPngHeader(byte[] bytes)
    {
        const int kHeaderEnd = 33;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        return bytes.Length >= kHeaderEnd && bytes.AsSpan().StartsWith(signature);
    }

    /// <summary>A still of what a camera shows now, at the screen's size.</summary>
    public static Sprite Capture(Camera camera)
    {
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        float depth = camera.Depth;
        camera.Depth = float.MaxValue;
        surface.DrawGame();
        camera.Depth = depth;
        return new Sprite("screen", surface.CopyImage());
    }

    /// <summary>
    /// Has the drawings that a tree shows parsed in the background, if that runs, and keeps them, for art that is about
    /// to come into view. Parsing makes much garbage, which would otherwise be collected in the frames that show it.
    /// </summary>
    public static void PrepareShownBelow(Node node)
    {
        foreach (WorldSprite picture in node.FindAllBelow<WorldSprite>())
        {
            picture.Sprite?.Prepare();
        }

        foreach (ParticleEmitter emitter in node.FindAllBelow<ParticleEmitter>())
        {
            Array.ForEach(emitter.Sprites, sprite => sprite.Prepare());
        }
    }

    /// <summary>Frees the pixels of every sprite and text that is not on screen.</summary>
    public static void ReleaseUnused() => RasterCache.Release(idleFrames: 1);

    /// <summary>
    /// The same drawing with some of its six-digit colours replaced. Equal requests share one sprite.
    /// </summary>
    public Sprite Recolored(params (uint From, uint To)[] swaps)
    {
        // Asked again, as a screen is built anew, the copy is found without a word of garbage.
        return m_recolored.TryGetValue(new Swaps(swaps), out Sprite? sprite) ? sprite : Recolor(swaps);
    }

    public override string ToString() => Name;

    /// <summary>A new copy with other colours, made apart, as its replacements hold the swaps.</summary>
    private Sprite Recolor((uint From, uint To)[] swaps)
    {
        // The libraries' colours change with the drawing's own, so the copy has them spliced in.
        string svg = HexColor().Replace(WithIncludes(), match =>
        {
            uint color = Convert.ToUInt32(match.Groups[1].Value, 16);
            int index = Array.FindIndex(swaps, swap => swap.From == color);
            return index < 0 ? match.Value : $"#{swaps[index].To:x6}";
        });
        string name = Name + string.Concat(swaps.Select(swap => $"|{swap.From:x6}>{swap.To:x6}"));
        return m_recolored.GetOrAdd(new Swaps([.. swaps]), new Sprite(name, svg, includes: []));
    }

    /// <summary>Loads every drawing in the background, which has it parsed and sketched before it is needed.</summary>
    internal static void PrepareAll()
    {
        string art = ContentFiles.PathOf("art");
        string[] files = Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : [];
        foreach (string file in files)
        {
            if (!Path.GetFileName(file).StartsWith('_'))
            {
                string name = Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/');
                Background.Run(Urgency.Someday, () => Shared(name));
            }
        }
    }

    private static Sprite Shared(string name, bool isSketchedAfterLaunch = false) => s_loaded.GetOrAdd(
        name,
        static (name, isSketchedAfterLaunch) =>
        {
            string svg = ContentFiles.ReadText($"art/{name}.svg");
            string[] includes = Words(RootElement().Match(svg).Value, "data-include");

            // The libraries are read now, so that a missing one is told when the drawing is loaded.
            Array.ForEach(includes, library => DefinitionsOf(library));
            return new Sprite(name, svg, includes, isSketchedAfterLaunch);
        },
        isSketchedAfterLaunch);

    private static SvgLibrary DefinitionsOf(string library) => s_libraries.GetOrAdd(
        library, static library => SvgLibrary.Parse(ContentFiles.ReadText($"art/{library}.svg")));

    /// <summary>
    /// The drawing's text with the definitions that it uses from its libraries after the root element, as it is parsed.
    /// </summary>
    private string WithIncludes()
    {
        string svg = Encoding.UTF8.GetString(m_svg);
        Match root = RootElement().Match(svg);
        return SvgLibrary.Splice(svg, root.Index + root.Length, Array.ConvertAll(m_includes, DefinitionsOf));
    }

    private static string[] Words(string element, string attribute)
    {
        int start = element.IndexOf($"{attribute}=\"", StringComparison.Ordinal);
        return start < 0 ? [] : element[start..].Split('"')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    private static float[] Numbers(string element, string attribute) =>
        [.. Words(element, attribute).Select(float.Parse)];

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex(@"#([0-9a-fA-F]{6})\b")]
    private static partial Regex HexColor();

    /// <summary>
    /// Most drawings are sketched and never shown, so once a sketch is all that was painted, the parsed drawing goes,
    /// unless it was prepared; the background parses it again when it is first shown, while the sketch stands in. While
    /// the game launches, most of what is sketched is drawn in the next few frames, and parsing it a second time made a
    /// third of the launch's parsing and its garbage, so what was only sketched then goes once the launch has ended.
    /// </summary>
    private void ForgetUnshown()
    {
        if (Background.IsHoldingForLaunch)
        {
            Background.RunAfterLaunch(ForgetIfUnshown);
        }
        else
        {
            ForgetIfUnshown();
        }
    }

    private void ForgetIfUnshown()
    {
        lock (m_gate)
        {
            if (m_paintings == 1 && !m_isKept)
            {
                m_picture?.Dispose();
                m_picture = null;
            }
        }
    }

    /// <summary>
    /// The one shared sprite of content/art/NAME.svg, for a drawing that the game's first frame shows: it is parsed in
    /// the background at once, ahead of all else, and kept, while the window opens. It is sketched only once the launch
    /// has ended, so that the first frame paints it sharp from its parse rather than show a blurred sketch.
    /// </summary>
    public static Sprite LoadFirstShown(string name)
    {
        Sprite sprite = Shared(name, isSketchedAfterLaunch: true);
        sprite.Prepare(Urgency.Now);
        return sprite;
    }

    /// <summary>
    /// Has the drawing parsed in the background, if that runs, and keeps it, as it is about to be drawn; the frame that
    /// first draws it then only paints it.
    /// </summary>
    public void Prepare() => Prepare(Urgency.Soon);

    private void Prepare(Urgency urgency)
    {
        if (!Background.IsRunning || m_svg.Length == 0)
        {
            return;
        }

        lock (m_gate)
        {
            m_isKept = true;
        }

        Interlocked.Increment(ref s_preparing);
        Background.Run(urgency, () =>
        {
            try
            {
                lock (m_gate)
                {
                    m_picture ??= Parse();
                }
            }
            finally
            {
                Interlocked.Decrement(ref s_preparing);
            }
        });
    }

    private SKPicture Parse()
    {
        try
        {
            return new SKSvg().FromSvg(WithIncludes()) ?? throw new ContentException($"The sprite \"{Name}\" is empty.");
        }
        catch (XmlException exception)
        {
            throw new ContentException($"The sprite \"{Name}\" is not valid SVG: {exception.Message}", exception);
        }
    }

    /// <summary>Colour swaps, equal to others of the same pairs in the same order.</summary>
    private readonly struct Swaps((uint From, uint To)[] pairs) : IEquatable<Swaps>
    {
        private readonly (uint From, uint To)[] m_pairs = pairs;

        public bool Equals(Swaps other) => m_pairs.AsSpan().SequenceEqual(other.m_pairs);

        public override bool Equals(object? other) => other is Swaps swaps && Equals(swaps);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach ((uint From, uint To) pair in m_pairs)
            {
                hash.Add(pair);
            }

            return hash.ToHashCode();
        }
    }
}
