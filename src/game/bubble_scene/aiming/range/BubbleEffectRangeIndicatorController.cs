/*
 * Runs the effect-range preview for the current shot and owns the pool of marks that its
 * strategies share. StartShow picks a strategy, RefreshData has it replace its marks for the
 * current aim, OnLateUpdate spins them, and StopShow returns them to the pool. The context has to
 * be set before StartShow, which reads the shot from it.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// Marks what the aimed shot would burst. It only mirrors the rules that apply when the shot lands, with one
/// strategy for each kind of shot.
/// </summary>
public sealed partial class BubbleEffectRangeIndicatorController : Component
{
    private const int kMarksMadeAhead = 10;

    public IndicatorContext m_indicatorContext;

    private readonly Stack<Node> m_indicatorPool = [];
    private readonly ColorBubbleEffectRangeIndicator m_colorBubbleEffectIndicator;
    private readonly RainbowBubbleEffectIndicator m_rainbowBubbleEffectIndicator;
    private readonly BigBombBubbleEffectIndicator m_bigBombBubbleEffectIndicator;
    private readonly LightningBubbleEffectIndicator m_lightningBubbleEffectIndicator;
    private readonly FireBallBubbleEffectIndicator m_fireBallBubbleEffectIndicator;
    private Template<WorldSprite> m_indicatorTransformPrefab;
    /// <summary>
    /// Null while hidden, and also while shown if no strategy serves the shot; calls through it
    /// then do nothing.
    /// </summary>
    private BubbleEffectIndicator? m_currentCollisionIndicator;

    public BubbleEffectRangeIndicatorController()
    {
        // Each strategy takes this controller rather than the context, which Aim looks up at each
        // use, so the context can be assigned after construction.
        m_colorBubbleEffectIndicator = new ColorBubbleEffectRangeIndicator(this);
        m_rainbowBubbleEffectIndicator = new RainbowBubbleEffectIndicator(this);
        m_bigBombBubbleEffectIndicator = new BigBombBubbleEffectIndicator(this);
        m_lightningBubbleEffectIndicator = new LightningBubbleEffectIndicator(this);
        m_fireBallBubbleEffectIndicator = new FireBallBubbleEffectIndicator(this);
    }

    public bool m_isShow { get; private set; }

    public static BubbleEffectRangeIndicatorController Create()
    {
        var node = new Node("EffectRange");
        node.Add(SceneSorting.AimGuideGroup());
        return node.Add(new BubbleEffectRangeIndicatorController
        {
            m_indicatorTransformPrefab = () =>
                new Node("RangeMark").Add(new WorldSprite { Sprite = Sprite.Load("scene/range_mark") }),
        });
    }

    public void StartShow()
    {
        // The strategy is picked once per showing, and a shot of another kind gets its own only
        // after StopShow. Until then RefreshData marks nothing for a shot that the current
        // strategy does not serve.
        if (m_isShow)
        {
            return;
        }

        m_isShow = true;
        var strategy = StrategyFor(m_indicatorContext.bubbleToShoot);
        if (strategy != m_currentCollisionIndicator)
        {
            m_currentCollisionIndicator?.Stop();
            m_currentCollisionIndicator = strategy;
        }
    }

    public void StopShow()
    {
        // The strategy holds the list of marks in use, so it has to return them before the
        // reference is dropped.
        m_currentCollisionIndicator?.Stop();
        m_currentCollisionIndicator = null;
        m_isShow = false;
    }

    public void RefreshData() => m_currentCollisionIndicator?.RefreshData();

    protected override void OnStart()
    {
        // Fills the pool up front, so that a preview of up to ten marks needs no new nodes.
        for (int i = 0; i < kMarksMadeAhead; i++)
        {
            Recycle(m_indicatorTransformPrefab.Spawn(Node).Node);
        }
    }

    protected override void OnLateUpdate() => m_currentCollisionIndicator?.Draw();

    private Node GetIndicator()
    {
        // An empty pool is no limit: a new mark is made, and it joins the pool when it is
        // recycled.
        var mark = m_indicatorPool.Count > 0 ? m_indicatorPool.Pop() : m_indicatorTransformPrefab.Spawn(Node).Node;
        mark.SetActive(true);
        return mark;
    }

    private void Recycle(Node mark) => m_indicatorPool.Push(mark.Hidden());

    /// <summary>
    /// Leaves the list to the caller, who has to clear it; recycling the same list twice would pool
    /// a node twice and later hand it out for two places at once.
    /// </summary>
    private void RecycleAll(List<Node> marks)
    {
        foreach (var mark in marks)
        {
            Recycle(mark);
        }
    }

    /// <summary>The first strategy, in this order, that serves the shot.</summary>
    private BubbleEffectIndicator? StrategyFor(BubbleDef? shot) => shot switch
    {
        null => null,
        _ when m_colorBubbleEffectIndicator.Serves(shot) => m_colorBubbleEffectIndicator,
        _ when m_rainbowBubbleEffectIndicator.Serves(shot) => m_rainbowBubbleEffectIndicator,
        _ when m_bigBombBubbleEffectIndicator.Serves(shot) => m_bigBombBubbleEffectIndicator,
        _ when m_lightningBubbleEffectIndicator.Serves(shot) => m_lightningBubbleEffectIndicator,
        _ when m_fireBallBubbleEffectIndicator.Serves(shot) => m_fireBallBubbleEffectIndicator,
        _ => null,
    };
}
