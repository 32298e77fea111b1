/*
 * Builds the stage's nodes and leaves their final sizes to BuildStage. The top edge hangs on the
 * board's transform, not on the stage, so it moves with the board, which must therefore exist
 * first.
 */
namespace Morva.BubbleGameNS;

public sealed partial class Stage
{
    /// <summary>With the top bar's least height, this makes an 11-cell board just fill a 9:16 window.</summary>
    private const float kBottomAreaHeight = 2.38f;

    public static Stage Create(Board board)
    {
        var stage = new Node(nameof(Stage)).Add<Stage>();
        stage.m_camera = stage.Node.AddNode(new Camera(), "StageCamera").Hidden();
        stage.m_camera.Node.Add<GameCamera>();
        stage.m_wall = stage.Node.AddChild(Wall.Create());
        stage.m_rootRectTransform = stage.Node.AddChild("View");

        var bottom = stage.m_bottomLayoutRect = stage.m_rootRectTransform.AddChild("BottomArea");
        bottom.Pivoted(Anchor.Bottom).Pinned(Anchor.BottomLeft).Sized(0, kBottomAreaHeight);
        // With anchors in both lower corners, a width of 0 means as wide as the view.
        bottom.AnchorMax = Anchor.BottomRight;

        stage.m_boardTopTransform = board.m_boardTransform.Art("scene/ceiling").Named("TopEdge").Hidden().Node;
        return stage;
    }
}
