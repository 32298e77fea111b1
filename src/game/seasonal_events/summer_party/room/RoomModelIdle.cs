/*
 * Runs one endless coroutine, which after a short delay collects the parts that have an idle loop
 * and from then on visits them once a frame. The list is built a single time, so the room's levels
 * must be complete before the delay ends.
 */
namespace Morva.SummerPartyNS;

/// <summary>
/// Plays the idle loops of the parts that are showing, and leaves alone those that are still entering.
/// </summary>
public sealed class RoomModelIdle : Component
{
    private sealed record Context(RoomModelPartRenderer part, Clip? idleAnimation);

    private const float kStartDelay = 0.5f;

    private List<Context> m_idleContext;

    protected override void OnStart() => StartRoutine(IdleCo());

    private IEnumerator<Wait> IdleCo()
    {
        yield return Wait.Seconds(kStartDelay);
        m_idleContext = [.. Node.Get<RoomModelData>().m_levelParts
            .SelectMany(level => level.parts)
            .Where(def => def.hasIdle)
            .Select(def => new Context(def.part, def.part.IdleClip))];
        while (true)
        {
            yield return Wait.Frame;
            foreach (var (part, idleAnimation) in m_idleContext)
            {
                if (!part.Node.ActiveSelf)
                {
                    continue;
                }

                // A part with no clip yet is put into its idle loop. One still playing its
                // entrance matches neither branch, since the generator advances it and a second
                // Advance would double its speed.
                if (part.Current == null)
                {
                    part.ShowIdle();
                }
                else if (part.Current == idleAnimation)
                {
                    part.Advance(Time.Delta);
                }
            }
        }
    }
}
