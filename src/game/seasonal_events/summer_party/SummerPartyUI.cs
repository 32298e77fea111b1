/*
 * Create builds the whole tree in code, from back to front: canvas, full-screen blocker, header,
 * footer with the target bar and play button, then the debug row. Setup ties the canvas to a
 * camera and a sorting order. OnStart connects the buttons to the SummerPartyPanel found above
 * this node, so the parent given to Create has to lie within that panel's tree.
 */
namespace Morva.SummerPartyNS;

/// <summary>The canvas over the summer party's room, with the buttons and the target bar.</summary>
public sealed class SummerPartyUI : Component
{
    public Canvas m_canvas;
    public MilestoneTargetBar m_targetBar;
    public Node m_bottomTransform;
    public SummerPartyUI_Debug m_debugUI;

    private Button m_closeButton;
    private Button m_helpButton;
    private Button m_playButton;

    public static SummerPartyUI Create(Node parent)
    {
        var ui = parent.AddNode(new SummerPartyUI());
        ui.m_canvas = ui.Node.Add(new Canvas { SortingLayer = "UI" });
        ui.Node.Add<FadeGroup>();
        // Invisible but catching the pointer, so touches between the buttons stop here. It is
        // added before the header and footer, which keeps their buttons above it.
        ui.Node.AddNode(new Image { Color = Color.Clear, CatchesPointer = true }, "Blocker").Stretched();

        Node top = ui.Node.AddChild("Top").Stretched();
        Node header = top.AddChild("Header").Stretched();
        header.Add(new SafeArea_TopPadding2 { m_minPadding = 50 });
        (ui.m_helpButton, ui.m_closeButton) = header.EventHeader("SummerParty_Title", new SummerParty_Timer());
        ui.m_bottomTransform = ui.Node.FooterArea();
        (ui.m_targetBar, ui.m_playButton) = ui.m_bottomTransform.EventFooter(new SummerParty_TargetBar());
        ui.m_debugUI = SummerPartyUI_Debug.Create(ui.m_bottomTransform).Pinned(Anchor.Bottom, 0, 150);
        ui.Node.Add(new SummerPartyUI_ShowAndHide(top, ui.m_bottomTransform));
        return ui;
    }

    public void Setup(Camera camera, int sortingOrder)
    {
        m_canvas.Camera = camera;
        m_canvas.SortingOrder = sortingOrder;
    }

    protected override void OnStart()
    {
        var panel = Node.FindAbove<SummerPartyPanel>()!;
        m_closeButton.Clicked += panel.OnCloseButtonClick;
        m_helpButton.Clicked += panel.OnHelpButtonClick;
        m_playButton.Clicked += panel.OnPlayButtonClick;
    }
}
