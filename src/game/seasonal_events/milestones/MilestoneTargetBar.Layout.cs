namespace Morva;

public sealed partial class MilestoneTargetBar
{
    private const float kSeatSize = 176;

    public static MilestoneTargetBar Create(Node parent, IMilestoneEvent milestoneEvent)
    {
        Node plate = parent.Plate(860, 140).Named("TargetBar");
        var targetBar = plate.Add(new MilestoneTargetBar(milestoneEvent));
        plate.Add(new SoundSource { Clip = SoundClip.Load("events/bar_fill") });
        targetBar.m_itemIconManager = plate.Add<GameItemIconManager>();

        ProgressBar bar = plate.Bar(690, 84).At(0, 3);
        targetBar.m_fillImage = bar.Fill;
        targetBar.m_progressLabel = bar.Label;
        targetBar.m_milestoneImage = Seat(plate, Anchor.Left).Picture(milestoneEvent.m_data.milestones[0].icon, 124)
            .At(0, 4);

        Node rewardSeat = Seat(plate, Anchor.Right);
        Image icon = rewardSeat.Picture("items/coin", 124).Named("Reward").At(0, 8);
        Chip amount = rewardSeat.Pill(width: 128, height: 62).At(0, -76);
        amount.Label.Style = TextStyles.OnArt(38);
        targetBar.m_rewardSlot = new RewardSlot(icon, amount.Label, amount.Node);
        return targetBar;
    }

    private static Node Seat(Node plate, Vector2 end) => plate.Picture("events/seat", kSeatSize).Pinned(end, 0, 4).Node;
}
