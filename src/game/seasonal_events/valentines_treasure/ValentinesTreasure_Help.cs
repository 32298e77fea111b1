/*
 * Fills the shared milestone help with this event's theme, table and two text keys, and passes a
 * callback that draws the finished cake at a height of 300.
 */
namespace Morva.ValentinesTreasureNS;

/// <summary>Explains how the cake grows.</summary>
public sealed class ValentinesTreasure_Help : MilestoneHelp
{
    public static ValentinesTreasure_Help Create()
    {
        var help = new Node(nameof(ValentinesTreasure_Help)).Add<ValentinesTreasure_Help>();
        help.Build(
            Theme.Valentine, ValentinesTreasureSystem.Instance.m_data,
            "ValentinesTreasureHelp_Collect", "ValentinesTreasureHelp_Build",
            picture => CakeFigure.AddFinished(picture, height: 300));
        return help;
    }
}
