/*
 * On each slow tick the icon picks one of three states from SpinWheelSystem and the context,
 * writes the matching caption and refreshes the red dot. The wheel's picture turns on its own
 * through UISpinWheelIconRotation.
 */
using Morva.SpinWheelNS;

namespace Morva.LevelMapNS;

/// <summary>The spin wheel, with the time to its next free spin.</summary>
public sealed class SpinWheelEntryIcon : LevelMapEntryIcon
{
    public enum State
    {
        None = 0,
        Free = 1,
        Spin = 2,
        Time = 3,
    }

    private Node m_backRectTransform;
    private Label m_label;
    private State m_state;

    public static SpinWheelEntryIcon Create(Node parent)
    {
        var icon = new SpinWheelEntryIcon { m_iconName = EntryIconName.Spin };
        icon.m_backRectTransform = icon.Build(parent, "meta/wheel_disc", Tone.Violet, 140).At(0, 12).Node;
        // Only the disc gets the rotation; the flap and caption hang on Face beside it and stay
        // still.
        icon.m_backRectTransform.Add<UISpinWheelIconRotation>();
        icon.Face.Picture("meta/wheel_flap", 48).At(0, 78);
        icon.m_label = icon.BuildCaption();
        return icon;
    }

    public override void UpdateRedDotVisibility(LevelMapContext context) =>
        ShowRedDot(SpinWheelSystem.Instance.HasFreeVideo() && context.hasRewardVideo);

    public override void OnTickLong(LevelMapContext context)
    {
        var system = SpinWheelSystem.Instance;
        // Without a free video the time shows, whatever the context says. With one, hasRewardVideo
        // decides between Free and Spin.
        var state = !system.HasFreeVideo() ? State.Time : context.hasRewardVideo ? State.Free : State.Spin;
        if (state == State.Time)
        {
            CountDown(m_label, system.NextFreeVideoTimeSpan(), CountdownText.Hours);
        }
        else if (state != m_state)
        {
            // Words are written only when the state changes. Say also clears the remembered
            // second, so a later countdown writes at once.
            Say(m_label, state == State.Free ? "Free" : "Spin");
        }

        // Stored after the comparison above, which needs the previous tick's state.
        m_state = state;
        UpdateRedDotVisibility(context);
    }
}
