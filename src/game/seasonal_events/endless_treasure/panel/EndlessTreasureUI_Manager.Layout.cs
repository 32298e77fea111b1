/*
 * Builds the column with its manager, cards and effects, but leaves the slots unset. InitSlots
 * takes them from the positions and faces given here, so it must run before UpdateUI can fill a
 * card.
 */
namespace Morva.UINS.EndlessTreasureNS;

public sealed partial class EndlessTreasureUI_Manager
{
    private const float kTopSlotY = -46;
    private const float kSlotPitch = 254;

    public static EndlessTreasureUI_Manager Create(Node parent)
    {
        // The pack to collect is golden, and those that wait take the colours of ever deeper water.
        Tone[] faces = [Tone.Gold, Tone.Teal, Tone.Blue, Tone.Violet];
        Node column = parent.AddChild("Ladder");
        var manager = column.Add<EndlessTreasureUI_Manager>();
        manager.m_iconManager = column.Add<GameItemIconManager>();
        manager.m_skins = Array.ConvertAll(faces, tone => Kit.Art("endless_treasure/card", tone));
        // One card more than there are faces: InitSlots gives each slot a face by index and leaves
        // the last card as the spare. The five cards stand at y -46, -300, -554, -808 and -1062.
        manager.m_originalCards = [.. Enumerable.Range(0, faces.Length + 1)
            .Select(slot => EndlessTreasureUI_Card.Create(column).At(0, kTopSlotY - slot * kSlotPitch))];
        manager.m_dropLockEffect = column.AddNode(new EndlessTreasureUI_DropLockEffect());
        manager.m_collectEffect = column.AddNode(new EndlessTreasureUI_CollectEffect()).At(0, kTopSlotY - 60);
        manager.m_claimEffect = column.AddNode(new EndlessTreasureUI_ClaimEffectManager()).At(0, kTopSlotY - 130);
        manager.m_preview = column.AddNode(new EndlessTreasureUI_PreviewManager());
        return manager;
    }
}
