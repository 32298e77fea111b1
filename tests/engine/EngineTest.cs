namespace Morva.Tests;

/// <summary>A fresh engine, and a trace on which hooks and routines write what happened to them.</summary>
public abstract class EngineTest : IDisposable
{
    protected TestEngine Engine { get; } = new();

    protected List<string> Trace { get; } = [];

    protected static Node Root => Scenes.Persistent.Root;

    public virtual void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks what was traced since the last check.</summary>
    protected void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, Trace);
        Trace.Clear();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    /// <summary>Draws a frame, and gives the pixels about the middle of the screen, where tests put a label.</summary>
    protected static string Picture()
    {
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Runtime.RunFrame(TestEngine.kFrameSeconds, surface.DrawGame);
        var picture = new System.Text.StringBuilder();
        for (int y = Screen.Height / 2 - 40; y < Screen.Height / 2 + 40; y++)
        {
            for (int x = Screen.Width / 2 - 110; x < Screen.Width / 2 + 110; x++)
            {
                picture.Append(surface.PixelAt(x, y).Rgb.ToString("x6"));
            }
        }

        return picture.ToString();
    }

    /// <summary>A canvas over the whole screen whose units are screen pixels from the bottom left.</summary>
    protected static Node PixelCanvas(int order = 0)
    {
        Node canvas = Root.AddNode(new Canvas { SortingOrder = order }).Node;
        Node pixels = canvas.AddChild("Pixels");
        pixels.LocalScale = Vector2.One / canvas.LocalScale;
        pixels.Position = Vector2.Zero;
        return pixels;
    }

    /// <summary>Traces its life, and its frames if asked to.</summary>
    protected sealed class Probe(List<string> trace, string name, bool tracesFrames = false) : Component
    {
        public Action? WhenCreated { get; set; }

        protected override void OnCreate()
        {
            trace.Add($"{name} create");
            WhenCreated?.Invoke();
        }

        protected override void OnEnable() => trace.Add($"{name} enable");

        protected override void OnStart() => trace.Add($"{name} start");

        protected override void OnPhysicsStep() => TraceFrame("step");

        protected override void OnUpdate() => TraceFrame("update");

        protected override void OnLateUpdate() => TraceFrame("late");

        protected override void OnDisable() => trace.Add($"{name} disable");

        protected override void OnDestroy() => trace.Add($"{name} destroy");

        protected override void OnAppFocus(bool focused) => trace.Add($"{name} focus {focused}");

        private void TraceFrame(string hook)
        {
            if (tracesFrames)
            {
                trace.Add($"{name} {hook}");
            }
        }
    }
}
