/*
 * Builds the help on a node of its own from the event's data and two texts. AddFurniture is handed
 * to Build as a callback and puts two pieces of the room on the picture it receives.
 */
namespace Morva.SummerPartyNS;

/// <summary>Explains how the room is furnished.</summary>
public sealed class SummerPartyUI_Help : MilestoneHelp
{
    public static SummerPartyUI_Help Create()
    {
        var help = new Node(nameof(SummerPartyUI_Help)).Add<SummerPartyUI_Help>();
        help.Build(
            Theme.Summer, SummerPartySystem.Instance.m_data, "SummerPartyHelp_Collect", "SummerPartyHelp_Build",
            AddFurniture);
        return help;
    }

    private static void AddFurniture(Node picture)
    {
        picture.Picture("summer_party/surfboard", 290).At(90, 6);
        picture.Picture("summer_party/flamingo", 230).At(-24, -24);
    }
}
