namespace Morva.SummerPartyNS;

/// <summary>
/// Plays the idle loops of the parts that are showing, and leaves alone those that are still entering.
/// </summary>
public sealed class RoomModelIdle : Component
{
    private const float kStartDelay = 0.5f;

    protected override void OnStart() => StartRoutine(IdleCo());

    private IEnumerator<Wait> IdleCo()
    {
        yield return Wait.Seconds(kStartDelay);
        RoomModelPartRenderer[] parts = [.. Node.Get<RoomModelData>().m_levelParts
            .SelectMany(level => level.parts).Where(def => def.hasIdle).Select(def => def.part)];
        while (true)
        {
            yield return Wait.Frame;
            foreach (var part in parts)
            {
                if (!part.Node.ActiveSelf)
                    continue;

                if (part.Current == null)
                    part.ShowIdle();
                else if (part.Current.Name == RoomModelPartRenderer.kIdle)
                    part.Advance(Time.Delta);
            }
        }
    }
}
