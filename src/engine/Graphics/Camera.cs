namespace Morva.Engine;

/// <summary>
/// A view of the world, centred on its node. The enabled camera of the greatest depth fills the screen: it shows its
/// own scene, the scenes that have no camera, and the canvases bound to it.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_enabled = [];

    public static int EnabledCount => s_enabled.Count;

    /// <summary>The camera whose view is on screen; of equal depths, the one enabled last.</summary>
    public static Camera? Top
    {
        get
        {
            Camera? top = null;
            foreach (Camera camera in s_enabled)
            {
                top = top == null || camera.Depth >= top.Depth ? camera : top;
            }

            return top;
        }
    }

    public float Depth { get; set => DrawList.Change(ref field, value); }

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight
    {
        get;
        set
        {
            field = value;
            Canvas.FitAll();
        }
    } = 5;

    public Color Background { get; set; } = Color.Hex(0x1b1442);

    /// <summary>A mask of layers whose nodes this camera leaves out, with everything below them.</summary>
    public int HiddenLayers { get; set => DrawList.Change(ref field, value); }

    public float Aspect => (float)Screen.Width / Screen.Height;

    public Rect WorldRect => Rect.FromCenter(Node.Position, Screen.Size * UnitsPerPixel);

    internal float UnitsPerPixel => 2 * HalfHeight / Screen.Height;

    public Vector2 ScreenToWorld(Vector2 pixel) => Node.Position + (pixel - Screen.Size / 2) * UnitsPerPixel;

    public Vector2 WorldToScreen(Vector2 world) => (world - Node.Position) / UnitsPerPixel + Screen.Size / 2;

    protected override void OnCreate() => Node.Scene?.HasCamera = true;

    // Which camera is on top decides what the draw list holds.
    protected override void OnEnable()
    {
        s_enabled.Add(this);
        DrawList.Invalidate();
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        DrawList.Invalidate();
    }
}
