/*
 * Builds the display's node tree in code and fills the fields that the rest of the class works
 * with. Create makes the canvas and the main content area first, since the top row and side bars
 * hang below that area, and adds the top bar and start button directly to the display's own node.
 * The edges chosen here matter later: SetupTopBar and ShowTopRow move only top edges, and
 * LevelUIController slides the bars away from their resting places and back.
 */
namespace Morva.LevelMapNS;

public sealed partial class LevelMapHud
{
    private const float kTopBarHeight = 160;
    private const float kTopRowHeight = 120;
    private const float kSideBarWidth = 216;

    /// <summary>The height of the bottom controls' centres, which keeps them clear of a banner.</summary>
    private const float kBottomRow = 150;

    /// <summary>
    /// The display is returned without a parent. The caller must place it below a LevelMap, since
    /// OnCreate looks for one above it and throws if there is none.
    /// </summary>
    public static LevelMapHud Create(Camera camera, ScrollView worldScroller)
    {
        var hud = new Node(nameof(LevelMapHud)).Add(new LevelMapHud { m_worldScroller = worldScroller });
        hud.m_rootCanvas =
            hud.Node.Add(
                new Canvas { Camera = camera, SortingLayer = MapOrder.kLayer, SortingOrder = MapOrder.kDisplay });
        // AllowInput switches both canvases together, so that taps on the display and on the world
        // are blocked at the same time.
        hud.m_inputGates = [hud.m_rootCanvas, worldScroller.Node.Get<Canvas>()];
        // Two names for one node. OnCreate searches it for entry icons, so an icon built outside
        // it would be neither bound nor ticked.
        hud.m_entryIconRoot = hud.m_mainContentTransform = hud.Node.AddChild("MainContent").Stretched();
        hud.BuildTopRow();
        hud.BuildSideBars();
        hud.BuildTopBar();

        // The start button is a child of the display itself and not of a bar, so it stays in place
        // when LevelUIController slides the bars away.
        var start =
            hud.Node.Button(default, width: 540, height: 172).Named("StartButton").Pinned(Anchor.Bottom, 0, kBottomRow);
        hud.m_startButton =
            start.Breathing().Node.Add(new LevelMapStartButton { m_button = start, m_label = start.Label });
        return hud;
    }

    /// <summary>A strip across the parent's top edge.</summary>
    private static Node Strip(Node parent, string name, float height) =>
        parent.AddChild(name).Pivoted(Anchor.Top).Pinned(Anchor.Top).Sized(Canvas.ReferenceSize.X, height);

    private void BuildTopBar()
    {
        m_topBarTransform = Strip(Node, "TopBar", kTopBarHeight);
        m_topBarTransform.Picture("map/top_bar").Stretched().CatchesPointer = true;
        // The row hangs from the bar's bottom edge. When SetupTopBar makes the bar taller for a
        // notch, the row moves down with that edge and stays clear of it.
        var row = m_topBarTransform.AddChild("Row").Pinned(Anchor.Bottom, 0, 98);

        var lives = row.Counter("items/lives", 370).Named("LivesCounter").At(-296, 0);
        var heart = lives.Icon!.ShowingLives().Node;

        // A clock that kicked every second would be tiresome.
        lives.Label.Node.Get<PulseOnChange>().Enabled = false;
        // The countdown and the "unlimited" text lie at nearly the same spot, so only one of them
        // may show at a time; the second starts hidden. Tick keeps the view up to date.
        m_livesTimeView = lives.Node.Add(new UILivesTimeView
        {
            m_nextRecoverTimeLabel = lives.Label.At(0, 3),
            m_unlimtedLivesGameObject =
                lives.Node.Text("Map_Unlimited", TextStyles.Heading.Sized(38), 180).At(8, 3).Node.Hidden(),
            m_dropTargetTransform = heart,
        });
        m_addLiveButton = lives.Node.PlusButton().Named("AddLivesButton");

        m_shopButton = row.CoinCounter(360).At(150, 0).Node.PlusButton().Named("ShopButton");
        m_settingButton = row.IconButton("settings", size: 112).At(456, -2);
    }

    private void BuildTopRow()
    {
        // Starts hidden, which matches the side container's untouched top edge. Use ShowTopRow to
        // change it, since that moves both together.
        m_contentTopContainer = Strip(m_mainContentTransform, "TopRow", kTopRowHeight).Hidden();
        m_goldPassActivityEntryIcon = NormalGoldPassRewardActivityEntryIcon.Create(m_contentTopContainer);
    }

    /// <summary>The two chests come first: their tutorials write below them, and need the room.</summary>
    private void BuildSideBars()
    {
        m_contentSideContainer = m_mainContentTransform.AddChild("Sides").Stretched();
        var left = SideBar("LeftBar", side: 0);
        var leftIcons = IconColumn(left);
        // OnCreate binds most of these icons by type and throws if one is missing, so an icon
        // removed here must lose its Bind call as well.
        StarChestEntryIcon.Create(leftIcons);
        LevelChestEntryIcon.Create(leftIcons);
        SpinWheelEntryIcon.Create(leftIcons);
        CheckInEntryIcon.Create(leftIcons);
        FreeRewardEntryIcon.Create(leftIcons);
        PiggyBankEntryIcon.Create(leftIcons);
        EasterMapEntryIcon.Create(leftIcons);
        // Pinned to the bar's bottom edge, which stays put when the top row appears, so this
        // button keeps level with the start button.
        m_rateButton = left.IconButton("star", Tone.Pink, 124).Named("RateButton").Pinned(Anchor.Bottom, 0, kBottomRow);

        var right = SideBar("RightBar", side: 1);
        var rightIcons = IconColumn(right);
        EndlessTreasureEntryIcon.Create(rightIcons);
        PromotionEntryIcon.Create(rightIcons);
        ValentinesTreasureEntryIcon.Create(rightIcons);
        SummerPartyEntryIcon.Create(rightIcons);
        SummerPackEntryIcon.Create(rightIcons);
        EasterPromotionEntryIcon.Create(rightIcons);
        ChristmasPromotionEntryIcon.Create(rightIcons);

        // Built shown, so that its parts are made with the display rather than in the first scroll away from the
        // marker; the display hides it before the map is first drawn.
        m_focusButton = right.IconButton("pin", size: 124).Named("FocusButton").Pinned(Anchor.Bottom, 0, kBottomRow);

        // Only the side bars are handed over. The controller reads the top bar and the top row
        // from the map's display when it first slides them.
        m_contentUIController = Node.Add(new LevelUIController
        {
            m_leftBarTransform = left,
            m_rightBarTransform = right,
            m_entryIconCanvasTransform = m_mainContentTransform,
        });

        // The column hangs from the bar's top edge, so the icons move down when ShowTopRow lowers
        // that edge.
        static Node IconColumn(Node bar) =>
            bar.Column(spacing: 4, kSideBarWidth).Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, 14);
    }

    /// <summary>A bar down the left (0) or right (1) edge, at rest at the anchored position zero.</summary>
    private Node SideBar(string name, float side)
    {
        // Pivot and anchors share the same side, so at position zero the bar's outer edge lies on
        // the parent's. LevelUIController moves it outward by 300, more than its width of 216,
        // which takes it fully out.
        var bar = m_contentSideContainer.AddChild(name).Pivoted(new Vector2(side, 0.5f));
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(side, 0), new Vector2(side, 1));
        // The anchors span the parent's height, so a Y of 0 means exactly as tall as the parent,
        // and the bar follows when the container's top edge moves.
        bar.SizeDelta = new Vector2(kSideBarWidth, 0);
        return bar;
    }
}
