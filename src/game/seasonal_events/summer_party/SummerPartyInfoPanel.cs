namespace Morva.SummerPartyNS;

/// <summary>Tells of the summer party, beneath a few of the things that it will bring into the room.</summary>
public sealed class SummerPartyInfoPanel() : MilestoneInfoPanel("SummerPartyInfo_EventStartIn", "SummerPartyInfo_Main")
{
    public static SummerPartyInfoPanel Create() => Kit.Popup<SummerPartyInfoPanel>(
        "SummerParty_Title",
        (panel, popup) =>
        {
            Node stage = popup.Body.Area(height: 520);
            stage.Shine(760, Color.Hex(0x7fdcf5));
            stage.Picture("summer_party/palm", 470).At(-205, 30).Swaying(1.2f, 4);
            stage.Picture("summer_party/surfboard", 460).At(190, 30);
            stage.Picture("summer_party/dancing_dog", 430).At(0, -30).Breathing(0.012f, 2);
            stage.Picture("summer_party/flamingo", 250).At(-250, -130);
            stage.Picture("summer_party/beach_ball", 140).At(270, -180);
            panel.AddInfo(popup.Body);
        },
        Theme.Summer);
}
