using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.BubbleGameNS;

/// <summary>
/// Makes and pools the bubble views, and the layers, colliders and cuttlefish that hang on them. Idle objects wait
/// hidden under its node; what is taken belongs to the taker until it is recycled.
/// </summary>
public sealed class BubbleFactory : Singleton<BubbleFactory>
{
    /// <summary>The pool of one kind.</summary>
    /// <param name="kind">The kind of its views.</param>
    /// <param name="preloadCount">How many are made when the factory starts.</param>
    /// <param name="maxCount">The most idle ones to keep, or 0 for all.</param>
    public sealed class BubblePoolContext(Kind kind, int preloadCount, int maxCount)
    {
        public readonly int preloadCount = preloadCount;
        public readonly int maxCount = maxCount;
        public readonly Queue<BubbleView> pool = [];
        public readonly BubbleDef bubbleDef = new() { prefabType = kind };

        public bool HasRoom => maxCount == 0 || pool.Count < maxCount;
    }

    private const int kPreloadsPerFrame = 100;

    public List<BubblePoolContext> m_poolDef = [];

    private readonly SortedDictionary<Kind, BubblePoolContext> m_pools = [];
    private readonly Queue<BubbleSpriteRendererHolder> m_bubbleSpriteRendererHolderPool = [];
    // Room for the colliders of a great cascade, so that taking them back grows nothing in play.
    private readonly Queue<BubbleColliderHolder> m_circlebubbleColliderHolderPool = new(512);
    private readonly Queue<CuttleFishView> m_cuttleFishViewPool = [];

    private static BubbleResource Resource => BubbleResource.Instance;

    /// <summary>
    /// Builds the factory with a pool for every kind that is played, and colour bubbles for a usual level.
    /// </summary>
    public static BubbleFactory Create(Node parent)
    {
        const int kColorPreload = 300;
        const int kMostOfOtherKinds = 150;

        var others = Enum.GetValues<Kind>()
            .Where(kind => kind != Kind.Color && BubbleDefBuilder.GetBuilder(kind) != null)
            .Select(kind => new BubblePoolContext(kind, preloadCount: 0, kMostOfOtherKinds));
        return parent.AddNode(
            new BubbleFactory { m_poolDef = [new(Kind.Color, kColorPreload, maxCount: 0), .. others] });
    }

    /// <summary>Makes a new view, whatever the pool holds.</summary>
    public BubbleView CreateBubble(BubbleDef bubbleDef, Node parentTr, bool construct)
    {
        var template = Resource.GetPrefab(bubbleDef.prefabType)
            ?? throw new ArgumentException($"A bubble of kind {bubbleDef.prefabType} has no view.", nameof(bubbleDef));
        var view = template();
        view.PrepareFall();
        SetupBubbleView(bubbleDef, view, parentTr, construct);
        return view;
    }

    /// <summary>Takes an idle view of the record's kind, or makes one.</summary>
    public BubbleView CreateBubbleViewFromPool(BubbleDef bubbleDef, Node parentTr, bool construct)
    {
        if (!m_pools.TryGetValue(bubbleDef.prefabType, out var context) || !context.pool.TryDequeue(out var view))
        {
            return CreateBubble(bubbleDef, parentTr, construct);
        }

        SetupBubbleView(bubbleDef, view, parentTr, construct);
        return view;
    }

    public void SetupBubbleView(BubbleDef bubbleDef, BubbleView view, Node parentTr, bool construct)
    {
        Lend(view.Scaled(BubbleView.kScale).Turned(0).Node, parentTr);
        if (construct)
        {
            view.Construct(bubbleDef);
        }
    }

    /// <summary>Takes a view back; it is destroyed if its kind has no pool, or a full one.</summary>
    public void RecycleBubble(BubbleView bubbleView)
    {
        // A view that was queued twice would be lent to two bubbles at once.
        if (bubbleView.Node.Parent == Node && !bubbleView.Node.ActiveSelf)
        {
            return;
        }

        bubbleView.ResetState();
        Shelve(bubbleView.Node);
        if (m_pools.TryGetValue(bubbleView.m_prefabType, out var context) && context.HasRoom)
        {
            context.pool.Enqueue(bubbleView);
        }
        else
        {
            bubbleView.Node.Destroy();
        }
    }

    public BubbleSpriteRendererHolder GetBubbleSpriteRenderer(Node parentTransform)
    {
        var holder = m_bubbleSpriteRendererHolderPool.TryDequeue(out var idle)
            ? idle
            : new BubbleSpriteRendererHolder(Resource.m_bubbleSpriteRendererPrefab());
        Lend(holder.transform, parentTransform);
        return holder;
    }

    public void RecycleBubbleSpriteRenderer(BubbleSpriteRendererHolder holder)
    {
        Shelve(holder.transform);
        m_bubbleSpriteRendererHolderPool.Enqueue(holder);
    }

    public BubbleColliderHolder GetCircleBubbleCollider(Node parentTransform)
    {
        var holder = m_circlebubbleColliderHolderPool.TryDequeue(out var idle)
            ? idle
            : new BubbleColliderHolder(BubblePattern.Type.One, Resource.m_circleBubbleColliderPrefab());
        Lend(holder.bubbleCollider.Node, parentTransform);
        return holder;
    }

    /// <summary>A collider for the record's footprint; none for the footprints that no kind uses.</summary>
    public BubbleColliderHolder? GetColliderForBubble(BubbleDef def, Node parentTransform) => def.patternType switch
    {
        BubblePattern.Type.One => GetCircleBubbleCollider(parentTransform),
        BubblePattern.Type.Flat3 => new(def.patternType, Resource.m_slateBubbleColliderPrefab.Spawn(parentTransform)),
        _ => null,
    };

    /// <summary>Takes a collider out of every query at once. Only the round ones are worth keeping.</summary>
    public void RecycleBubbleCollider(BubbleColliderHolder holder)
    {
        holder.bubbleCollider.bubble = null;
        Shelve(holder.bubbleCollider.Node);
        if (holder.type == BubblePattern.Type.One)
        {
            m_circlebubbleColliderHolderPool.Enqueue(holder);
        }
        else
        {
            holder.bubbleCollider.Node.Destroy();
        }
    }

    public CuttleFishView GetCuttleFishView(Node parentTransform)
    {
        var view = m_cuttleFishViewPool.TryDequeue(out var idle) ? idle : Resource.m_cuttleFishViewPrefab();
        Lend(view.Node, parentTransform);
        return view;
    }

    public void RecycleCuttleFishView(CuttleFishView view)
    {
        Shelve(view.Node);
        m_cuttleFishViewPool.Enqueue(view);
    }

    protected override void OnStart()
    {
        foreach (var context in m_poolDef)
        {
            m_pools.TryAdd(context.bubbleDef.prefabType, context);
        }

        StartRoutine(LoadPool());
    }

    private static void Lend(Node item, Node parent)
    {
        item.SetParent(parent, keepWorld: false);
        item.SetActive(true);
    }

    private void Shelve(Node item)
    {
        Tween.StopAll(item);
        item.SetActive(false);
        item.SetParent(Node, keepWorld: false);
    }

    private IEnumerator<Wait> LoadPool()
    {
        var made = 0;
        foreach (var context in m_pools.Values)
        {
            for (var i = 0; i < context.preloadCount; i++)
            {
                context.pool.Enqueue(CreateBubble(context.bubbleDef, Node, construct: false).Hidden());
                if (++made % kPreloadsPerFrame == 0)
                {
                    yield return Wait.Frame;
                }
            }
        }
    }
}
