namespace Morva.BubbleGameNS;

/// <summary>
/// One bubble in play, with everything that hangs on it. Drops, wings and effects go on holding it after it has left
/// the board.
/// </summary>
public class OnBoardBubble
{
    private static int s_currentSearchVersion = 1;

    /// <summary>The stamp of the last search that visited the bubble.</summary>
    public int searchVersion;

    // Its places in the board's lists, kept so that leaving them takes no search.
    public readonly LinkedListNode<OnBoardBubble> onBoardNode;
    public readonly LinkedListNode<OnBoardBubble> kindNode;
    public LinkedListNode<OnBoardBubble>? nailedNode;
    public LinkedListNode<OnBoardBubble>? blockerNode;

    /// <summary>The cells of a footprint larger than one.</summary>
    public List<BoardGrid_Cell>? cells;

    public BoardGrid_Cell? cell;

    public BubbleView? bubbleView;
    public BubbleColliderHolder? bubbleColliderHolder;
    public BubbleSpriteRendererHolder? timboViewHolder;
    public BubbleSpriteRendererHolder? blockerViewHolder;
    public BubbleSmokeHolder? smoke;
    public BubbleBugContext? bubbleBug;
    public BubbleWing? wing;
    public AttachedBubbleView? attachedBubbleView;
    public CuttleFishViewState? cuttleFishState;

    public BubbleDef def;

    /// <summary>The centre of the anchor cell in board space.</summary>
    public Vector2 boardPosition;

    /// <summary>The stamp of the last pass that reached the bubble from the roof.</summary>
    public int flushVisitedId;

    /// <summary>How many running board effects hold the bubble.</summary>
    public int inModify;

    public BubbleSpring? bubbleSpring;

    /// <summary>The bubble is on its way out, and searches pass over it.</summary>
    public bool isMarkedTobeRemoved;

    /// <summary>The bubble's ring in the last colour search, which staggers the bursts.</summary>
    public int distanceFromSource;

    // How the bubble scores if it drops.
    public int combo;
    public bool canbeCollectedByBooster;

    public BubbleSystem bubbleSystem;

    public OnBoardBubble()
    {
        onBoardNode = new LinkedListNode<OnBoardBubble>(this);
        kindNode = new LinkedListNode<OnBoardBubble>(this);
    }

    public Cell pos => def.pos;

    public bool isOnBoard => onBoardNode.List != null;

    public bool isNailed => nailedNode?.List != null;

    /// <summary>The view of a bubble that must still have one.</summary>
    public BubbleView View => bubbleView ?? throw new InvalidOperationException($"The bubble at {pos} has no view.");

    protected EffectManager Effects => bubbleSystem.m_effectManager;

    /// <summary>A stamp that no bubble carries yet, so that a search need not clear marks.</summary>
    public static int NextVersion() => s_currentSearchVersion++;

    public static OnBoardBubble CreateBubble(BubblePrefab.Type kind) => kind switch
    {
        BubblePrefab.Type.Color => new OnBoardColorBubble(),
        BubblePrefab.Type.Empty => new OnBoardEmptyBubble(),
        BubblePrefab.Type.Wood => new OnBoardWoodBubble(),
        BubblePrefab.Type.Ice => new OnBoardIceBubble(),
        BubblePrefab.Type.Rainbow => new OnBoardRainbowBubble(),
        BubblePrefab.Type.Switch => new OnBoardSwitchBubble(),
        BubblePrefab.Type.GemCollect => new OnBoardGemBubble(),
        BubblePrefab.Type.Chameleon => new OnBoardChameleonBubble(),
        _ => new OnBoardBubble(),
    };

    public void Init(BubbleSystem bubbleSystem) => this.bubbleSystem = bubbleSystem;

    /// <summary>Stamps the bubble; false if the search has been here already.</summary>
    public bool TryVisit(int version)
    {
        var isNew = searchVersion != version;
        searchVersion = version;
        return isNew;
    }

    /// <summary>Whether a closed lid, an off switch, a cuttlefish or its ink keeps the bubble out of matches.</summary>
    public bool IsColorBlocked() =>
        def.blockerCloseState || def.HasAnyTag(BubbleTagDef.Tag.SwitchOff) || cuttleFishState != null;
}
