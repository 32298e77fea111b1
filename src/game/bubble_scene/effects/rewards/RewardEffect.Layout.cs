namespace Morva.BubbleGameNS.EffectNS;

public abstract partial class RewardEffect
{
    /// <summary>Over the level's display and under its popups.</summary>
    internal const int kSortingOrder = 20;

    /// <summary>Where a reward is presented, in the world.</summary>
    internal static Vector2 Stage => new(0, 1);

    /// <summary>A canvas that dims the level, with a group by which it fades.</summary>
    internal static Canvas Backdrop(Node parent)
    {
        var canvas = parent.AddNode(new Canvas { SortingLayer = "UI", SortingOrder = kSortingOrder });
        canvas.Node.Add(new FadeGroup { Alpha = 0 });
        canvas.Node.AddNode(new Image { Color = Color.Hex(0x140c33).WithAlpha(0.55f) }).Stretched();
        return canvas;
    }

    /// <summary>Turning rays and a glow, in world units.</summary>
    internal static Node Light(Node parent)
    {
        var light = parent.AddChild("Light");
        var rays = light.AddNode(new WorldSprite { Sprite = Sprite.Load("kit/sunburst") });
        var turn = new Clip("Turn", 12) { Loops = true }
            .Rotation(rays.Scaled(1.15f).Node, (0, 0), (12, -360, Ease.Linear));
        light.Add(new ClipPlayer { Clips = [turn], Default = turn.Name });
        return light;
    }

    /// <summary>Builds what every reward has, and returns the node for its picture, in world units.</summary>
    protected Node Build()
    {
        var node = new Node(GetType().Name);
        node.Add(this);
        m_canvas = Backdrop(node);
        m_canvasGroup = m_canvas.Node.Get<FadeGroup>();

        // One above the backdrop is kept free for the booster bar.
        m_effectTransform = node.AddChild("Effects");
        m_effectTransform.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = kSortingOrder + 2 });
        m_inParticleSystem = m_effectTransform.AddChild(Particles.StarBurst()).At(Stage).Scaled(1.2f);
        m_hitParticleSystem = m_effectTransform.AddChild(Particles.StarBurst()).Scaled(0.55f);

        var picture = m_effectTransform.AddChild("Reward").At(Stage).Hidden();
        var content = picture.AddChild("Content");
        m_animator = picture.Add(new StateAnimator
        {
            Default = "In",
            Clips =
            [
                new Clip("In", 0.45f) { Next = "Hold" }
                    .Scale(content, (0, 0), (0.45f, 1, Ease.OutBack))
                    .Rotation(content, (0, 25), (0.45f, 0, Ease.OutBack)),
                new Clip("Hold", 1) { Loops = true }.Scale(content, (0, 1), (0.5f, 1.06f), (1, 1)),
                new Clip(kOutState, 0.1f).Scale(content, (0, 1), (0.1f, 0, Ease.InQuad)),
            ],
        });
        return content;
    }
}
