using Morva.BubbleGameNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleEditorNS;

/// <summary>A still picture of a bubble's def. Each kind has a view of its own.</summary>
/// <param name="kind">The kind that the view draws.</param>
/// <param name="art">The picture of its body, unless that depends on the def.</param>
public abstract class EditorBubbleView(BubblePrefab.Type kind, string? art = null) : Component
{
    public WorldSprite m_baseRenderer;

    // Each of these is missing on a kind that cannot have it.
    public WorldSprite? m_wingRenderer;
    public WorldSprite? m_timboRenderer;
    public WorldSprite? m_blockerRenderer;
    public WorldSprite? m_spiderWebRenderer;
    public WorldSprite? m_cloudRenderer;

    public Node m_transform => Node;

    public BubblePrefab.Type m_prefabType => kind;

    public BubbleDef m_def { get; private set; } = new() { prefabType = kind };

    public Bubble? m_onBoardBubble { get; private set; }

    protected static EditorResource Resource => EditorResource.Instance;

    public static T Create<T>() where T : EditorBubbleView, new()
    {
        T view = new Node(typeof(T).Name).Add<T>();
        view.BuildLook();
        return view;
    }

    /// <summary>Shows a def, which becomes one of the view's kind; with none, shows its own afresh.</summary>
    public void Construct(BubbleDef? def = null)
    {
        m_def = BubbleDefBuilder.Adopt(m_def, def, m_prefabType);
        OnConstruct();
        ConstructDefaultView();
        OnConstructCompleted();
    }

    public void OnAttachToOnBoard(Bubble bubble) => m_onBoardBubble = bubble;

    public void OnDetachFromBoard() => m_onBoardBubble = null;

    /// <summary>Adds the body and the overlays that the kind can have.</summary>
    protected virtual void BuildLook()
    {
        m_baseRenderer = art == null ? Node.AddBubbleLayer("Base") : Node.AddBubbleArt(art);
        Tag allowed = BubbleDefBuilder.GetBuilder(kind)!.allowTag;
        m_wingRenderer = IfAllowed(Tag.Wing, () => AddMark(Resource.m_defaultWingSprite, BubbleOrder.kWings));
        m_timboRenderer = IfAllowed(Tag.Timbo, () => AddMark(Resource.m_timboSprite, BubbleOrder.kNail));
        m_blockerRenderer = IfAllowed(Tag.Blocker, () => AddCover(Resource.GetBlockerSprite(true), BubbleOrder.kLid));
        m_spiderWebRenderer = IfAllowed(Tag.SpiderWeb, () => AddCover(BubbleArt.Load("web"), BubbleOrder.kWeb));
        m_cloudRenderer = IfAllowed(Tag.Clouded, () => AddCover(BubbleArt.Load("cloud"), BubbleOrder.kCloud));

        WorldSprite? IfAllowed(Tag flag, Func<WorldSprite> add) => allowed.HasAnyTag(flag) ? add() : null;
    }

    /// <summary>Sets what is particular to the kind from <see cref="m_def"/>.</summary>
    protected virtual void OnConstruct() { }

    protected virtual void OnConstructCompleted() { }

    /// <summary>Adds an overlay that is always seen with its flag.</summary>
    protected WorldSprite AddMark(Sprite sprite, int order) =>
        Node.AddNode(new WorldSprite { Sprite = sprite, SortingOrder = order }, sprite.Name).Hidden();

    /// <summary>Adds an overlay that hides the bubble, and which the designer can therefore switch off.</summary>
    protected WorldSprite AddCover(Sprite sprite, int order)
    {
        WorldSprite cover = AddMark(sprite, order);
        cover.Node.Layer = PhysicsLayers.NumberOf(BubbleEditorScene.kCoverLayer);
        return cover;
    }

    protected void ShowWith(Tag flag, WorldSprite? overlay) => overlay?.Node.SetActive(m_def.HasAnyTag(flag));

    private void ConstructDefaultView()
    {
        ShowWith(Tag.Wing, m_wingRenderer);
        ShowWith(Tag.Timbo, m_timboRenderer);
        ShowWith(Tag.Blocker, m_blockerRenderer);
        ShowWith(Tag.SpiderWeb, m_spiderWebRenderer);
        ShowWith(Tag.Clouded, m_cloudRenderer);
        m_blockerRenderer?.Sprite = Resource.GetBlockerSprite(m_def.blockerCloseState);
    }
}
