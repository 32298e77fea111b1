using Morva.Tools;

namespace Morva.Tests;

/// <summary>The engine logged an exception.</summary>
public sealed class EngineException(string message) : Exception(message);

/// <summary>
/// A fresh engine with nothing in it, run in frames of 1/60 s on a simulated clock, and given the mouse and the
/// keyboard as a window would give them. Only one can be in use at a time. Any exception that the engine logs is thrown
/// from the call that ran the frame, or else from <see cref="Dispose"/>.
/// </summary>
public sealed class TestEngine : SimulatedInput, IDisposable
{
    public const float kFrameSeconds = 1f / Time.kFramesPerSecond;

    private static readonly DateTime s_startDate = new(2026, 12, 26, 10, 0, 0);

    private readonly LogRecording m_log = new();

    public TestEngine()
    {
        SaveDirectory = Directory.CreateTempSubdirectory("morva-").FullName;
        Reset();
    }

    public string SaveDirectory { get; }

    /// <summary>The log since the engine was made, across resets.</summary>
    public List<(LogLevel Level, string Message)> Lines => m_log.Lines;

    /// <summary>The texts on screen, from back to front.</summary>
    public IEnumerable<string> Texts =>
        Display.Survey().Select(item => item.Source).OfType<Label>().Select(label => label.Text);

    /// <summary>Puts every static of the engine back as it started, and starts the clock and chance again.</summary>
    public void Reset()
    {
        StaticState.Reset(typeof(Node).Assembly);
        Log.Written += m_log.Add;
        Runtime.SaveDirectory = SaveDirectory;
        Clock.Source = () => s_startDate.AddSeconds(Time.ExactUnscaled);
        Rng.Seed(1);
        Preferences.Open(SaveDirectory);
    }

    public override void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(kFrameSeconds);
            ThrowIfFailed();
        }
    }

    public void Wait(float seconds) => Frames(Maths.RoundToInt(seconds / kFrameSeconds));

    /// <summary>Waits until a press would land on an object of that name or a label of that text; clicks it.</summary>
    public void Click(string thing) => ClickWhenSteady(
        () => Display.Survey()
            .Where(item => item.Source.Node.Name == thing || (item.Source as Label)?.Text == thing)
            .Select(item => (item.Source.Node, item.Bounds.Center))
            .Where(found => Display.HitTest(found.Center) is { } hit
                && (hit.IsWithin(found.Node) || found.Node.IsWithin(hit)))
            .Select(found => (Vector2?)found.Center)
            .LastOrDefault(),
        $"\"{thing}\" to be clickable");

    public void Dispose()
    {
        Directory.Delete(SaveDirectory, recursive: true);
        ThrowIfFailed();
    }

    protected override void WaitUntil(Func<bool> condition, string what) =>
        Patience.Until(condition, () => Frames(), what);

    private void ThrowIfFailed()
    {
        if (m_log.TakeException() is string first)
        {
            throw new EngineException($"The engine logged an exception: {first}");
        }
    }
}
