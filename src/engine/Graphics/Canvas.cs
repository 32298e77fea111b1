namespace Morva.Engine;

/// <summary>
/// The root of an interface: all below it is drawn together, in tree order. A screen canvas with no camera, here or on
/// a canvas above it, is drawn over everything, and its world units are screen pixels.
/// </summary>
public sealed class Canvas : Sortable
{
    private static readonly List<Canvas> s_enabled = [];

    public static Vector2 ReferenceSize => new(1080, 1920);

    public CanvasMode Mode { get; set => DrawList.Change(ref field, value, this); }

    public Camera? Camera
    {
        get => field ?? Outer?.Camera;
        set
        {
            DrawList.Change(ref field, value, this);
            Fit();
        }
    }

    /// <summary>When off, the pointer passes through everything on this canvas.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The outermost canvas that holds this one, or this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>How many screen pixels a reference pixel covers.</summary>
    public float ScaleFactor => Mode == CanvasMode.Screen
        ? MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y)
        : Outer?.ScaleFactor ?? 1;

    private Canvas? Outer => Node?.Parent?.FindAbove<Canvas>();

    internal static void FitAll()
    {
        foreach (Canvas canvas in s_enabled)
        {
            canvas.Fit();
        }
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        Fit();
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    private void Fit()
    {
        if (Mode != CanvasMode.Screen || Node == null)
        {
            return;
        }

        Camera? camera = Camera;
        float pixelsPerUnit = ScaleFactor;
        Node.Size = Screen.Size / pixelsPerUnit;
        Node.LocalScale =
            new Vector2(pixelsPerUnit * (camera?.UnitsPerPixel ?? 1)) / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.Position = camera?.Node.Position ?? Screen.Size / 2;
    }
}
