/*
 * Builds the map's gold pass icon as one button whose plate carries the bar, the ticket picture,
 * the level badge and the lines of text, and hands them to the fields that the base icon,
 * UpdateHintLabel and GoldPassRewardCollector work with.
 */
namespace Morva.LevelMapNS;

public sealed partial class NormalGoldPassRewardActivityEntryIcon
{
    private const float kWidth = 640;
    private const float kHeight = 112;
    private const float kTextWidth = 400;

    public static NormalGoldPassRewardActivityEntryIcon Create(Node parent)
    {
        var button = parent.Area(kWidth, kHeight).Named("GoldPassButton").Themed(Theme.GoldPass).Add<Button>();
        var plate = button.Node.Plate(kWidth, kHeight);
        button.Node.Add(new PressEffect(plate));

        var bar = plate.Bar(kTextWidth, 60, Tone.Gold).At(10, 4);
        var ticket = plate.Picture("map/icon_gold_pass", 160).Pinned(Anchor.Left, 44, 6);
        var level = plate.Badge(default, Tone.Pink, 92).Pinned(Anchor.Right, -52, 2);
        return button.Node.Add(new NormalGoldPassRewardActivityEntryIcon
        {
            m_button = button,
            m_progressBarGameObject = bar.Node,
            m_progressFillImage = AnchoredFill.In(bar),
            m_progressLabel = bar.Label,
            m_nextLevelLabel = level.Label,
            m_prepareLabel = Hint("GoldPassIcon_Prepare"),
            m_playingLabel = Hint("GoldPassIcon_Playing"),
            m_completedLabel = Hint("GoldPassIcon_Ended"),
            m_levelRequiredLabel = Hint("Locked"),
            m_dropTargetTransform = ticket.Node,
            m_dropPS = ticket.Node.AddNode(Glitter.Burst(count: 8, reach: 110), "Sparks"),
            m_levelUpPS = level.Node.AddNode(Glitter.Burst(count: 20, reach: 170), "Sparks"),
        });

        // The lines share one place on top of the bar and start hidden; UpdateHintLabel shows
        // either the bar or one of them.
        Label Hint(string term) => plate.Text(term, TextStyles.OnArt(42), kTextWidth).At(10, 6).Hidden();
    }
}
