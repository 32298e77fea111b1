/*
 * Builds the popup's body and hands the new panel its fill node, progress label and time label,
 * which must be set before the panel's OnEnable and OnStart use them.
 */
namespace Morva.LevelMapNS;

public sealed partial class LevelTreasureIntroPanel
{
    public static LevelTreasureIntroPanel Create() => Kit.Popup<LevelTreasureIntroPanel>("LevelChest", (panel, popup) =>
    {
        var body = popup.Body;
        body.Hero("meta/chest_level");
        body.Paragraph(Words.Format("LevelChest_Intro", LevelChestSystem.kLevelToPass));

        var well = body.Well();
        var bar = well.Bar(height: 76);
        panel.m_fillRectTransform = AnchoredFill.In(bar).Node;
        panel.m_progressLabel = bar.Label;
        panel.m_timeLabel = well.Timer().Label;
        body.Button("Continue").Clicked += panel.OnCloseClick;
    });
}
