namespace Morva.BubbleGameNS;

/// <summary>What is seen of a bug. It fidgets on its bubble, and faces the way it crawls.</summary>
public abstract class BubbleBugView(BubbleBugView.BugType bugType) : Component
{
    public enum BugType
    {
        None,
        Spider,
        Beetle,
    }

    /// <summary>Small enough to leave the colour of its bubble in sight.</summary>
    private const float kSize = 0.8f;

    private const float kTurnSeconds = 0.12f;
    private const float kCrawlingPace = 7;

    /// <summary>The art's head points down, so that its face is the right way up while it rests.</summary>
    private const float kHeadAngle = -90;

    private Node m_heading;
    private ClipPlayer m_gait;

    public BugType m_bugType => bugType;

    public Node m_transform => Node;

    public WorldSprite m_renderer { get; private set; }

    public void Crawl(Vector2 direction) => Pose(direction.Angle() - kHeadAngle, kCrawlingPace);

    public void Rest() => Pose(0, pace: 1);

    protected static T Create<T>(string art)
        where T : BubbleBugView, new()
    {
        var view = new Node(typeof(T).Name).Add<T>();
        view.m_heading = view.Node.AddChild("Heading").Scaled(kSize);
        var legs = view.m_heading.AddBubbleArt($"{art}_legs", BubbleOrder.kAboveAll - 1).Node;
        view.m_renderer = view.m_heading.AddBubbleArt(art);
        view.m_gait = view.Node.AddIdle(1.2f, clip => clip
            .Rotation(legs, (0, -7), (0.6f, 7), (1.2f, -7))
            .Scale(view.m_renderer.Node, (0, 1), (0.6f, 1.05f), (1.2f, 1)));
        return view;
    }

    private void Pose(float angle, float pace)
    {
        var from = m_heading.LocalRotation;
        m_heading.TweenRotation(from + Maths.DeltaAngle(from, angle), kTurnSeconds);
        m_gait.Speed = pace;
    }
}

/// <summary>The bug that leaves webs.</summary>
public sealed class BubbleSpiderView() : BubbleBugView(BugType.Spider)
{
    public static BubbleSpiderView Create() => Create<BubbleSpiderView>("spider");
}

/// <summary>The bug that leaves clouds.</summary>
public sealed class BubbleBeetleView() : BubbleBugView(BugType.Beetle)
{
    public static BubbleBeetleView Create() => Create<BubbleBeetleView>("beetle");
}
