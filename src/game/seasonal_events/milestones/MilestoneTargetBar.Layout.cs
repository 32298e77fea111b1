/*
 * Builds the bar's nodes and fills the fields that the rest of the class writes to without a
 * check, so AddTo has to run before UpdateWithLevel or the count-up.
 */
namespace Morva;

public abstract partial class MilestoneTargetBar
{
    private const float kSeatSize = 176;

    public MilestoneTargetBar AddTo(Node parent)
    {
        Node plate = parent.Plate(860, 140).Named("TargetBar");
        plate.Add(this);
        // The count-up fetches this source from the bar's own node, so it must sit on the plate.
        plate.Add(new SoundSource { Clip = SoundClip.Load("events/bar_fill") });
        m_itemIconManager = plate.Add<GameItemIconManager>();

        ProgressBar bar = plate.Bar(690, 84).At(0, 3);
        m_fillImage = bar.Fill;
        m_progressLabel = bar.Label;
        m_milestoneImage = Seat(plate, Anchor.Left).Picture(milestoneEvent.m_data.milestones[0].icon, 124).At(0, 4);

        Node rewardSeat = Seat(plate, Anchor.Right);
        Image icon = rewardSeat.Picture("items/coin", 124).Named("Reward").At(0, 8);
        Chip amount = rewardSeat.Pill(width: 128, height: 62).At(0, -76);
        amount.Label.Style = TextStyles.OnArt(38);
        // The whole pill is handed over, so that a spin reward can hide it.
        m_rewardSlot = new RewardSlot(icon, amount.Label, amount.Node);
        return this;
    }

    private static Node Seat(Node plate, Vector2 end) => plate.Picture("events/seat", kSeatSize).Pinned(end, 0, 4).Node;
}
