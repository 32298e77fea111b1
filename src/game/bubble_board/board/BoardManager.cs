using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>
/// Puts bubbles on the <see cref="Board"/> and takes them off, and keeps what hangs on each in step: its view,
/// collider, spring, nail, lid, smoke, wings and cuttlefish.
/// </summary>
public sealed partial class BoardManager : Component
{
    public Board m_board;
    public BoardScroller m_boardScroller;

    // Room for the springs of a great cascade, so that taking them back grows nothing in play.
    private readonly Queue<BubbleSpring> m_bubbleSpringPool = new(256);

    /// <summary>The springs that may be awake; the others sleep, and the physics step passes them by.</summary>
    private readonly List<BubbleSpring> m_awakeSprings = [];
    private int m_springsMade;
    private BubbleGame m_bubbleGame;
    private float m_boardTopY;

    /// <summary>The roof row: the top row of the level as it was loaded.</summary>
    public int m_levelStartTopRow { get; set; }

    private static BubbleFactory Factory => BubbleFactory.Instance;

    private BubbleSystem Rules => m_bubbleGame.m_bubbleSystem;

    private BubbleSystem.BubbleSmokeController SmokeController =>
        Rules.GetBubbleController<BubbleSystem.BubbleSmokeController>()!;

    private BubbleSystem.BubbleWingController WingController =>
        Rules.GetBubbleController<BubbleSystem.BubbleWingController>()!;

    /// <summary>Builds the manager with its board and scroller.</summary>
    public static BoardManager Create(Node parent)
    {
        var root = new Node(nameof(BoardManager));
        var board = root.AddNode(new Board());
        board.m_boardTransform = board.Node;
        board.m_grid = board.Node.Add<CellGrid>();
        board.m_bubbleContainerTransform = board.Node.AddChild("Bubbles");
        board.m_effectContainerTransform = board.Node.AddChild("Effects");

        var manager = root.Add(new BoardManager { m_board = board });
        manager.m_boardScroller = root.Add(new BoardScroller(manager));
        return parent.AddChild(manager);
    }

    /// <summary>
    /// The physics layer of a bubble's collider: shots pass through a soap bubble unless its lid is shut.
    /// </summary>
    public int GetTargetBubbleLayer(OnBoardBubble bubble) => bubble.def.IsPenetrable() && !bubble.def.IsBlocked()
        ? GameObjectLayer.s_onboardPenetrableBubbleLayer
        : GameObjectLayer.s_onboardBubbleLayer;

    /// <summary>Follows the stage's layout, so it must come after it.</summary>
    public void SetupLayout()
    {
        var stage = m_bubbleGame.m_stage;
        SetupLayout(
            stage.m_zeroRowWorldPositionY, m_bubbleGame.m_hud.GetTopbarBounds().Bottom, stage.m_boardWorldBounds.Top);
    }

    /// <summary>
    /// Takes the world heights of the lowest row on screen, of the top bar's edge and of the board area's top.
    /// </summary>
    public void SetupLayout(float zeroRowY, float topBarBottomY, float boardTopY)
    {
        m_boardTopY = boardTopY;
        m_boardScroller.Setup(zeroRowY, topBarBottomY);
    }

    /// <summary>
    /// Normalises the record and puts its bubble on the board with no view; none if its cells are taken.
    /// </summary>
    public OnBoardBubble? CreateOnBoardBubble(BubbleDef bubbleDef)
    {
        BubbleDefBuilder.Build(bubbleDef);
        return m_board.CreateBubble(bubbleDef);
    }

    public BubbleView? CreateOnBoardBubbleWithView(BubbleDef bubbleDef) =>
        CreateOnBoardBubble(bubbleDef) is { } bubble ? CreateOnBoardBubbleView(bubble) : null;

    /// <summary>Gives a bubble its view and all that its flags ask for.</summary>
    public BubbleView CreateOnBoardBubbleView(OnBoardBubble bubble)
    {
        var view = Factory.CreateBubbleViewFromPool(bubble.def, m_board.m_bubbleContainerTransform, construct: true);
        bubble.bubbleView = view;
        bubble.boardPosition = m_board.OffsetPointToBoardPosition(bubble.pos);
        view.Node.LocalPosition = bubble.boardPosition;
        AttachBubbleViewOnBoard(bubble);

        if (bubble.def.HasAnyTag(Tag.Blocker))
        {
            CreateBlockerForBubble(bubble);
        }

        if (bubble.def.HasAnyTag(Tag.Wing))
        {
            WingController.CreateWing(bubble);
        }

        if (bubble.def.HasAnyTag(Tag.Cuttlefish))
        {
            bubble.cuttleFishState = new CuttleFishViewState { cuttleFishView = Factory.GetCuttleFishView(view.Node) };
        }

        return view;
    }

    /// <summary>Lands a shot on the cell written in its record. The view stays put: its spring pulls it in.</summary>
    public bool AttachPlayerBubbleOnBoard(BubbleView bubbleView)
    {
        if (m_board.CreateBubble(bubbleView.m_def) is not { } bubble)
        {
            Log.Error("AttachPlayerBubbleOnBoard fail");
            return false;
        }

        bubble.bubbleView = bubbleView;
        bubble.boardPosition = m_board.OffsetPointToBoardPosition(bubble.pos);
        bubbleView.Node.SetParent(m_board.m_bubbleContainerTransform, keepWorld: true);
        AttachBubbleViewOnBoard(bubble);
        return true;
    }

    public void AttachBubbleViewOnBoard(OnBoardBubble bubble)
    {
        bubble.View.AttachToOnBoardBubble(bubble);
        SetupOnBoardBubbleView(bubble);
    }

    /// <summary>
    /// Puts a detached bubble back at its new cell. If the board refuses it, it is removed with its view and collider,
    /// since nothing could ever burst it, and the answer is false.
    /// </summary>
    public bool ReAttachBubbleOnBoard(OnBoardBubble bubble)
    {
        if (!m_board.ReAttachBubbleOnBoard(bubble))
        {
            Discard(bubble);
            return false;
        }

        bubble.boardPosition = m_board.OffsetPointToBoardPosition(bubble.pos);
        SetupOnBoardBubbleView(bubble);
        if (IsAtRootRow(bubble))
        {
            AddToRoof(bubble);
        }

        return true;
    }

    /// <summary>Gives a bubble whatever it lacks of its collider, spring, nail and smoke.</summary>
    public void SetupOnBoardBubbleView(OnBoardBubble bubble)
    {
        PlaceCollider(bubble);
        ReadySpring(bubble);

        if (bubble.def.HasAnyTag(Tag.Timbo) && bubble.timboViewHolder == null)
        {
            bubble.timboViewHolder = AddLayer(bubble, BubbleResource.Instance.m_timboSprite, BubbleOrder.kNail);
            AddToRoof(bubble);
        }

        if (bubble.def.HasAnyTag(Tag.Smoke) && bubble.smoke == null)
        {
            bubble.smoke = SmokeController.CreateSmoke(bubble.pos);
            SmokeController.HideSmoke(bubble.smoke, instant: true);
        }
    }

    public void CreateBlockerForBubble(OnBoardBubble bubble)
    {
        var order = bubble.View.m_blockerViewOrder > 0 ? bubble.View.m_blockerViewOrder : BubbleOrder.kLid;
        var sprite = BubbleResource.Instance.GetBlockerSprite(bubble.def.blockerCloseState);
        bubble.blockerViewHolder = AddLayer(bubble, sprite, order);
    }

    public bool IsAtRootRow(OnBoardBubble bubble) => bubble.pos.y == m_levelStartTopRow;

    public void AddToRoof(OnBoardBubble bubble)
    {
        if (!bubble.isNailed)
        {
            m_board.m_nailedBubbles.AddLast(bubble.nailedNode ??= new LinkedListNode<OnBoardBubble>(bubble));
        }
    }

    public void AddTopRowToRoof()
    {
        foreach (var cell in m_board.m_ringBuffer.GetRow(m_levelStartTopRow))
        {
            AddToRoof(cell.bubble);
        }
    }

    public void OnGUI_Debug(Label label) => label.Text = $"<size=25>Bubble Count {m_board.m_bubbles.Count}\n"
        + $"OnBoard Color Count {m_onBoardColors.Count}\nVisual color count {m_visualColors.Count}</size>";

    protected override void OnStart() => m_bubbleGame = BubbleSceneManager.s_bubbleGame!;

    private static BubbleSpriteRendererHolder AddLayer(OnBoardBubble bubble, Sprite sprite, int order)
    {
        var layer = Factory.GetBubbleSpriteRenderer(bubble.View.Node);
        layer.spriteRenderer.Sprite = sprite;
        layer.spriteRenderer.SortingOrder = order;
        layer.transform.At(Vector2.Zero).Turned(0);
        return layer;
    }

    private void PlaceCollider(OnBoardBubble bubble)
    {
        if (bubble.bubbleColliderHolder == null)
        {
            bubble.bubbleColliderHolder =
                Factory.GetColliderForBubble(bubble.def, BoardPhysicsScene.Instance.boardTransform);
            bubble.bubbleColliderHolder?.bubbleCollider.Node.Layer = GetTargetBubbleLayer(bubble);
        }

        if (bubble.bubbleColliderHolder?.bubbleCollider is { } collider)
        {
            collider.At(bubble.boardPosition).Scaled(BubbleView.kScale).Turned(bubble.View.Node.LocalRotation);
            collider.bubble = bubble;
        }
    }

    // A spring is listed as awake at most once, so a list with room for every spring made never grows in play.
    private BubbleSpring MakeSpring()
    {
        m_springsMade++;
        m_awakeSprings.EnsureCapacity(m_springsMade);
        return new BubbleSpring();
    }

    private void ReadySpring(OnBoardBubble bubble)
    {
        var spring = bubble.bubbleSpring ??= m_bubbleSpringPool.TryDequeue(out var idle) ? idle : MakeSpring();
        spring.m_targetPosition = bubble.boardPosition;
        spring.Attach(bubble, m_awakeSprings);
        spring.Reset();
        spring.EnableSpring(true);
    }
}
