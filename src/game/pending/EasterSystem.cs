/*
 * Reports the event as None with both dates at DateTime.MinValue, whether or not Reset or
 * SkipForeshow has been called.
 */
namespace Morva;

public enum MiniWorldState { None, Foreshow, Started, Ended }

public sealed class EasterSystem : GameSystem<EasterSystem>
{
    public MiniWorldState GetState() => MiniWorldState.None;

    public DateTime GetEndDate() => default;

    public DateTime GetForeshowEndDate() => default;

    public void Reset() { }

    public void SkipForeshow() { }
}
