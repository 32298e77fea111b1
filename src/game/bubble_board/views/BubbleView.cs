namespace Morva.BubbleGameNS;

/// <summary>
/// What is seen of a bubble, on the board, in the turret or in flight. Each kind has a class of its own.
/// </summary>
public abstract class BubbleView : Component
{
    /// <summary>
    /// The scale of every view and collider: the cell width. The stage's layout sets all three scales.
    /// </summary>
    public static float kScale = 1;

    /// <summary>The cell width on a board of the usual width.</summary>
    public static float kDefaultScale = 1;

    /// <summary>How much larger the cells are than on a board of the usual width.</summary>
    public static float kRelativeScale = 1;

    public BubbleDef m_def;
    public OnBoardBubble? m_onBoardBubble;

    /// <summary>The sorting order of a lid on this view, when above 0.</summary>
    public int m_blockerViewOrder;

    public int m_cuttleFishInkViewOrder = BubbleOrder.kInk;

    /// <summary>What a fall from the board switches on: made once, and switched off between falls.</summary>
    public (FallingBody Body, DrawGroup Group)? m_fall { get; private set; }

    protected BubbleView(BubblePrefab.Type kind)
    {
        m_prefabType = kind;
        m_def = new BubbleDef { prefabType = kind };
    }

    public BubblePrefab.Type m_prefabType { get; }

    public Node m_transform => Node;

    /// <summary>
    /// The body and the draw group of a fall, and room for the collider that falls under the view, made with the view
    /// so that a fall in play makes nothing.
    /// </summary>
    public (FallingBody Body, DrawGroup Group) PrepareFall()
    {
        if (m_fall is not { } fall)
        {
            Node.ReserveChildren(1);
            fall = (Node.Add(new FallingBody { Enabled = false }), Node.Add(new DrawGroup { SortingOrder = -1, Enabled = false }));
            m_fall = fall;
        }

        return fall;
    }

    /// <summary>The template of a kind of view.</summary>
    public static T Create<T>()
        where T : BubbleView, new()
    {
        var view = new Node(typeof(T).Name).Add<T>();
        view.BuildLook();
        return view;
    }

    /// <summary>
    /// Shows a record. A new one is normalised first; with none, or the present one, the look merely follows what the
    /// rules have changed in it, since building it again would mend cracked ice and turn switches off.
    /// </summary>
    public void Construct(BubbleDef? def = null)
    {
        m_def = BubbleDefBuilder.Adopt(m_def, def, m_prefabType);
        OnConstruct();
        OnConstructCompleted();
    }

    public void AttachToOnBoardBubble(OnBoardBubble bubble) => m_onBoardBubble = bubble;

    /// <summary>
    /// Readies the view for its pool: parts it from its bubble, and undoes what animations left behind.
    /// </summary>
    public virtual void ResetState()
    {
        m_onBoardBubble?.bubbleView = null;
        m_onBoardBubble = null;
    }

    /// <summary>Stops a part's tweens and puts it back to its own size.</summary>
    protected static void Settle(Node part)
    {
        Tween.StopAll(part);
        part.LocalScale = Vector2.One;
    }

    /// <summary>Adds the view's layers to its node, once.</summary>
    protected abstract void BuildLook();

    /// <summary>Makes the layers show <see cref="m_def"/>.</summary>
    protected virtual void OnConstruct()
    {
    }

    protected virtual void OnConstructCompleted()
    {
    }

    protected bool Has(BubbleTagDef.Tag tag) => m_def.HasAnyTag(tag);
}
