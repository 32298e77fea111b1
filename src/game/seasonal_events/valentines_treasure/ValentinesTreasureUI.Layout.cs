/*
 * Builds the screen's node tree in code and fills the fields that the rest of the class works
 * with. Create runs the three build steps in order: BuildBakery makes the background canvas that
 * BuildTable hangs the cake and the baker on, and BuildControls makes the foreground and the clip
 * that moves it in. Cameras, sorting orders and the fit to the real screen are left to Show and
 * OpenCo.
 */
using Morva.BubbleGameNS;

namespace Morva.ValentinesTreasureNS;

public sealed partial class ValentinesTreasureUI
{
    /// <summary>
    /// Shared by the table reference and the content, so that their measured widths differ only by
    /// scale, which LayoutContent relies on.
    /// </summary>
    private const float kTableWidth = 1080;

    public static ValentinesTreasureUI Create()
    {
        var screen = new Node(nameof(ValentinesTreasureUI)).Themed(Theme.Valentine).Add<ValentinesTreasureUI>();
        screen.m_spinBoardItemProvider = screen.Node.Add<ValentinesTreasure_SpinBoardItemProvider>();
        screen.m_helpPrefab = ValentinesTreasure_Help.Create;
        screen.m_milestoneCollectEffectPrefab =
            MilestoneCollectEffect.Create<ValentinesTreasure_MilestoneCollectEffect>;
        screen.BuildBakery();
        screen.BuildTable();
        screen.BuildControls();
        return screen;
    }

    private void BuildBakery()
    {
        m_backgroundCanvas = Node.AddNode(new Canvas { SortingLayer = "UI" }, "Background");
        Node background = m_backgroundCanvas.Node;
        background.AddNode(new Image { Color = Color.Hex(0xf58cb4), CatchesPointer = true }, "Wall").Stretched();
        background.Picture("valentine/bakery");
        background.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("icons/heart")],
            Palette = [Color.White.WithAlpha(0.7f), Color.Hex(0xff6fa5).WithAlpha(0.6f)],
            Rate = 1.6f,
            Duration = 1,
            Loops = true,
            PlayOnEnable = true,
            Area = new Vector2(900, 700),
            Lifetime = (4, 6),
            Size = (28, 60),
            Speed = (30, 70),
            Direction = (80, 100),
            Rotation = (-20, 20),
            AlphaOverLife = new Curve((0, 0), (0.25f, 1), (1, 0)),
        });
        // Draws nothing: it marks the place of the table in the background, and LayoutContent
        // reads its width and position.
        m_tableReferenceTransform = background.Area(kTableWidth, 100).Named("TableReference").At(10, -470);
    }

    private void BuildTable()
    {
        m_contentTransform = m_backgroundCanvas.Node.Area(kTableWidth, 100).Named("Content");
        m_contentSortingGroup = m_contentTransform.Add<DrawGroup>();
        m_cakeAnimation = m_contentTransform.AddChild(CakeFigure.Create());

        m_baker = m_contentTransform.AddChild(DogFigure.Create()).At(400, -52).Scaled(52);
        // Hides the figure's costume slots, so that the baker wears none of them beside the hat
        // added below.
        foreach (string costume in m_baker.Slots.Keys)
        {
            m_baker.ShowSlot(costume, false);
        }

        m_baker.Node.FindNode("Head")!.AddNode(new WorldSprite { Sprite = Sprite.Load("valentine/chef_hat") })
            .At(0, 1.86f);
    }

    private void BuildControls()
    {
        m_foregroundCanvas = Node.AddNode(new Canvas { SortingLayer = "UI" }, "Foreground");
        Node foreground = m_foregroundCanvas.Node;
        // Only the header hangs from this node, so the top padding added in LayoutForeground moves
        // neither the footer nor the milestone bar.
        m_foregroundContentTransform = foreground.AddChild("Top").Stretched();
        Node header = m_foregroundContentTransform.AddChild("Header").Stretched();
        (m_helpButton, m_closeButton) = header.EventHeader("ValentinesTreasure_Title", new ValentinesTreasure_Timer());
        Node footer = foreground.FooterArea();
        (m_targetBar, m_playButton) = footer.EventFooter(new ValentinesTreasure_TargetBar());
        m_milestoneBar = ValentinesTreasure_MilestoneBar.Create(foreground, height: 960).At(-456, 150);

        KitButton spin = foreground.Pressable("SpinButton", 190, 220).At(400, 530);
        spin.Face.Picture("meta/wheel", 180).At(0, 18).Swaying();
        spin.Face.Tag("Free", Tone.Go, 220, 68).At(0, -76);
        m_spinButton = spin;

        // OpenCo plays this clip by the name "PanelShow", so the two must match. The screen fades
        // in by 0.15 seconds, while header, footer and bar slide until 0.45; the spin button grows
        // only from 0.15 on.
        const float kShowTime = 0.45f;
        Clip show = new Clip("PanelShow", kShowTime).Alpha(Node.Add<FadeGroup>(), (0, 0), (0.15f, 1))
            .OffsetY(header, (0, 340), (kShowTime, 0, Ease.OutBack))
            .OffsetY(footer, (0, -400), (kShowTime, 0, Ease.OutBack))
            .OffsetX(m_milestoneBar.Node, (0, -200), (kShowTime, 0, Ease.OutBack))
            .Scale(spin.Node, (0.15f, 0), (kShowTime, 1, Ease.OutBack));
        Node.Add(new ClipPlayer { Clips = [show] });
    }
}
