/*
 * Chooses on each slow tick between the word "Free" and a countdown to the next refill, then
 * brings the red dot into line. ShowIf alone leaves the caption as it was, since UpdateState is
 * not overridden.
 */
namespace Morva.LevelMapNS;

/// <summary>The free rewards: marked while one waits, otherwise counting down to the next.</summary>
public sealed class FreeRewardEntryIcon : LevelMapEntryIcon
{
    public enum State
    {
        None = 0,
        Free = 1,
        Time = 2,
    }

    private Label m_label;
    private State m_state;

    public static FreeRewardEntryIcon Create(Node parent)
    {
        var icon = new FreeRewardEntryIcon();
        icon.Build(parent, "meta/gift_pink", Tone.Go, 126);
        icon.m_label = icon.BuildCaption();
        return icon;
    }

    public override void UpdateRedDotVisibility(LevelMapContext context) =>
        ShowRedDot(FreeRewardSystem.Instance.HasFreeReward());

    public override void OnTickLong(LevelMapContext context)
    {
        var system = FreeRewardSystem.Instance;
        // The countdown needs both an empty stock and a known refill date.
        if (!system.HasFreeReward() && system.GetMinNextFillDate() is { } refill)
        {
            m_state = State.Time;
            CountDown(m_label, refill - Clock.Now, CountdownText.Minutes);
        }
        else if (m_state != State.Free)
        {
            // Remembering the state writes the word once rather than on each tick. The first tick
            // differs from None, so it writes too.
            m_state = State.Free;
            Say(m_label, "Free");
        }

        UpdateRedDotVisibility(context);
    }
}
