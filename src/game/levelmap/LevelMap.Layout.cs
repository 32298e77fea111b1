/*
 * Builds the level map's scene in code: the map component with its templates, the camera, the HUD,
 * the panel manager and the scrolling world. BuildScene runs the whole sequence, and BuildWorld
 * hands it the scroll view that the HUD is created with. The order matters, because later steps
 * read fields that earlier ones set, the camera above all.
 */
using Morva.CheckInNS;
using Morva.ShopNS;
using Morva.SummerPartyNS;
using Morva.TreasureChestNS;
using Morva.UINS;
using Morva.UINS.EndlessTreasureNS;
using Morva.ValentinesTreasureNS;

namespace Morva.LevelMapNS;

public sealed partial class LevelMap
{
    /// <summary>
    /// How much of the bottom tile can be scrolled into view: the dog's garden, clear of the start button.
    /// </summary>
    private const float kGardenHeight = 3.4f;

    /// <summary>
    /// The map is added to the root before anything else because the other parts hang on its node.
    /// </summary>
    public static void BuildScene(Node root)
    {
        var map = root.AddNode(new LevelMap
        {
            m_mapData = ConfigFile.Load<LevelMapData>("level_map"),
            m_levelEntryItemViewPrefab = LevelEntryItemView.Create,
            m_levelEntryItemColliderPrefab = LevelEntryItemCollider.Create,
            m_backgroundItemColliderPrefab = BackgroundItemCollider.Create,
            m_treasureChestPrefab = TreasureChest.Create,
            m_collectStarForStarChestEffectPrefab = CollectStarForStarChestEffect.Create,
            m_dropCollectionToEntryIconEffectPrefab = DropCollectionToEntryIconEffect.Create,
        });
        var node = map.Node;
        map.m_resources = node.Add<LevelMapResources>();
        map.m_goldPassRewardCollector = node.Add<GoldPassRewardCollector>();
        map.m_levelUnlockAudioSource = node.Add(new SoundSource { Clip = SoundClip.Load("map/level_unlock") });
        map.m_camera = node.AddNode(new Camera()).Hidden();
        map.m_camera.Node.Add<GameCamera>();
        // BuildWorld is an argument here, so the world is complete before the HUD is created. It
        // puts m_camera on its canvas, which is why the camera is made first.
        map.m_hud = node.AddChild(LevelMapHud.Create(map.m_camera, map.BuildWorld()));
        map.m_scenePanelManager = node.Add(new ScenePanelManager
        {
            m_panelRootTransform = node.AddChild("Panels"),
            m_cameraForUI = map.m_camera,
            m_panelPrefabList = PanelTemplates(),
        });
        map.m_blackLoading = BlackLoading.Create(node, map.m_camera);
    }

    /// <summary>
    /// NewPanel looks panels up by class and throws for one it cannot get, so a panel opened that
    /// way has to be listed here. The summer party's main panel is not in the list, as its event
    /// passes its own template.
    /// </summary>
    private static List<Template<UIPanel>> PanelTemplates() =>
    [
        LevelStartPanel.Create, BuyPreWarBoosterPanel.Create, ShopPanel.Create, LivesShopPanel.Create,
        ShowLivesInfoPanel.Create, CheckInPanel.Create, PromotionPackPanel.Create, FreeRewardPanel.Create,
        PiggyBankShopPanel.Create, StarChestIntroPanel.Create, LevelTreasureIntroPanel.Create,
        LevelMapIconTurotial.Create, LevelSettingPanel.Create, LanguagePanel.Create, RateRequestPanel.Create,
        AppQuitConfirmPanel.Create, ConfirmPanel.Create, EndlessTreasurePanel.Create, SummerPackPanel.Create,
        ValentinesTreasureInfoPanel.Create, SummerPartyInfoPanel.Create,
    ];

    private ScrollView BuildWorld()
    {
        // Both fields name the same node, so a change made through one shows through the other.
        m_rootTransform = m_mainWorld = Node.AddChild("World").Sized(kTileSize, kTileSize);
        m_mainWorld.Add(new Canvas { Mode = CanvasMode.World, Camera = m_camera });

        // The nodes start with no height and have their pivot at the bottom, so height given to
        // them later extends upwards and leaves the bottom edge in place.
        m_scrollContentTransform = RisingFrom(m_mainWorld, "Content", 0);
        // The map starts 3.4 above the bottom of the content, so a button at height 10 in the map
        // lies at 13.4 in the content. The clouds start at 0 and do not share this offset.
        m_mapContentTransform = RisingFrom(m_scrollContentTransform, "Map", kGardenHeight);
        // Made once and hidden. ItemUpdate wakes it when the level with the treasure comes into
        // view.
        m_treasureInLevelItem = m_mapContentTransform.AddChild(LevelTreasureLevelEntryItem.Create().Hidden());
        m_levelIndicator = m_scrollContentTransform.AddChild(LevelEntryIndicator.Create());
        m_cloudSystem =
            RisingFrom(m_scrollContentTransform, "Clouds", 0).Add(new LevelMapCloudSystem { Enabled = false });

        // There is no landscape beyond the ends, so the map must not stretch past them.
        return m_mainWorld.Add(new ScrollView { Content = m_scrollContentTransform, Limit = ScrollLimit.Clamped });

        static Node RisingFrom(Node parent, string name, float y) =>
            parent.AddChild(name).Sized(kTileSize, 0).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, y);
    }
}
