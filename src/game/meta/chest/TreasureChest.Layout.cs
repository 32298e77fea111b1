/*
 * Builds the node tree of the chest sequence and fills the fields that the sequence runs on. The
 * chest models are stored as delegates, and AppearCo spawns only the pair for the kind of chest
 * shown. The pictures and buttons hang under the canvas node, while the component and its sound
 * sit on the root.
 */
namespace Morva.TreasureChestNS;

public sealed partial class TreasureChest
{
    public static TreasureChest Create()
    {
        TreasureChest chest = new Node(nameof(TreasureChest)).Add(new TreasureChest
        {
            m_idleStarChestPrefab = () => ChestModel.Closed("meta/chest_star"),
            m_idleLevelChestPrefab = () => ChestModel.Closed("meta/chest_level"),
            m_openStarChestPrefab =
                () => ChestModel.Opening("meta/chest_star_body", "meta/chest_star_lid", kOpenModelDrop),
            m_openLevelChestPrefab =
                () => ChestModel.Opening("meta/chest_level_body", "meta/chest_level_lid", kOpenModelDrop),
            m_itemIconValues = [.. GameItemIconManager.AllItems.Select(CardLookOf)],
        });
        chest.m_openAudioSource = chest.Node.Add(new SoundSource { Clip = SoundClip.Load("meta/chest_open") });

        // The canvas is hidden before the sequence ends, so it must not be the node on which the sequence runs.
        chest.m_canvas = chest.Node.AddNode(new Canvas { SortingLayer = "UI" });
        Node screen = chest.m_canvas.Node;
        chest.m_backgroundCanvasGroup = screen.AddDeepDim();
        chest.m_backgroundCanvasGroup.Node.Ribbon("Congratulations").Node.Parent!.At(0, 760);
        chest.m_chestStartPosition = screen.AddChild("ChestPlace").At(0, -300);
        chest.m_cardPlacementBoundsTransform = screen.Area(860, 400).Named("CardArea").At(0, 540);
        chest.m_contentTransform = screen.AddStage("Content");
        // Begin writes the sorting order of this group, so the stage node must carry one.
        chest.m_contentSortingGroup = chest.m_contentTransform.Get<DrawGroup>();

        Node buttons = screen.AddChild("Buttons").At(0, -760);
        chest.m_buttonsSortingGroup = buttons.Add(new DrawGroup { SortingLayer = "UI" });
        chest.m_openButton = buttons.Button("Open");
        Node choice = buttons.Row(width: 1000);
        chest.m_claimButton = choice.Button("Claim", width: 420);
        chest.m_doubleButton = choice.Button("ClaimDouble", Tone.Gold, 520, icon: "kit/video");
        return chest;
    }

    /// <summary>
    /// The scale in floatValue brings an icon to the card's picture width: one 420 wide gets 210 /
    /// 420 = 0.5. The amount is 0 because the card takes it from the reward.
    /// </summary>
    private static GameItemValue CardLookOf(GameItem item) =>
        new(item, 0) { icon = item.icon, floatValue = TreasureChest_Card.kIconWidth / item.icon.Size.X };
}
