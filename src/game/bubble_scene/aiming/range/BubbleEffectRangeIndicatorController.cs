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
    private readonly BubbleEffectIndicator[] m_strategies;
    private Template<WorldSprite> m_indicatorTransformPrefab;
    private BubbleEffectIndicator? m_currentCollisionIndicator;

    public BubbleEffectRangeIndicatorController() => m_strategies =
    [
        new ColorBubbleEffectRangeIndicator(this),
        new RainbowBubbleEffectIndicator(this),
        new BigBombBubbleEffectIndicator(this),
        new LightningBubbleEffectIndicator(this),
        new FireBallBubbleEffectIndicator(this),
    ];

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
        if (m_isShow)
        {
            return;
        }

        m_isShow = true;
        foreach (var strategy in m_strategies)
        {
            if (m_indicatorContext.bubbleToShoot is { } shot && strategy.Serves(shot))
            {
                m_currentCollisionIndicator = strategy;
                return;
            }
        }
    }

    public void StopShow()
    {
        m_currentCollisionIndicator?.Stop();
        m_currentCollisionIndicator = null;
        m_isShow = false;
    }

    public void RefreshData() => m_currentCollisionIndicator?.RefreshData();

    protected override void OnStart()
    {
        for (int i = 0; i < kMarksMadeAhead; i++)
        {
            Recycle(m_indicatorTransformPrefab.Spawn(Node).Node);
        }
    }

    protected override void OnLateUpdate() => m_currentCollisionIndicator?.Draw();

    private Node GetIndicator()
    {
        var mark = m_indicatorPool.Count > 0 ? m_indicatorPool.Pop() : m_indicatorTransformPrefab.Spawn(Node).Node;
        mark.SetActive(true);
        return mark;
    }

    private void Recycle(Node mark) => m_indicatorPool.Push(mark.Hidden());

    private void RecycleAll(List<Node> marks)
    {
        foreach (var mark in marks)
        {
            Recycle(mark);
        }
    }
}
