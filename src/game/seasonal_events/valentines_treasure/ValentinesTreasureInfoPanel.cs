namespace Morva.ValentinesTreasureNS;

/// <summary>Tells of the valentine treasure, beneath the cake as it will look when it is finished.</summary>
public sealed class ValentinesTreasureInfoPanel()
    : MilestoneInfoPanel("ValentinesTreasureInfo_EventStartIn", "ValentinesTreasureInfo_Main")
{
    public static ValentinesTreasureInfoPanel Create() => Kit.Popup<ValentinesTreasureInfoPanel>(
        "ValentinesTreasure_Title",
        (panel, popup) =>
        {
            Node stage = popup.Body.Area(height: 620);
            stage.Shine(800, Color.Hex(0xff9cc2));
            CakeFigure.AddFinished(stage, height: 600);
            stage.Sparkles(680, 480);
            panel.AddInfo(popup.Body);
        },
        Theme.Valentine);
}
