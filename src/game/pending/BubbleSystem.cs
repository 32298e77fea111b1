namespace Morva.BubbleGameNS;

public sealed class BubbleSystem : Component
{
    public EffectManager m_effectManager;
    public Node m_rootTransform;
    public CollectAttachedBubbleController m_collectAttachedBubbleController;

    public T? GetBubbleController<T>() where T : class => null;
    public void RemoveBug(OnBoardBubble bubble) { }

    public sealed class BubbleSmokeController
    {
        public BubbleSmokeHolder CreateSmoke(Cell targetPoint) => new();
        public void HideSmoke(BubbleSmokeHolder smoke, bool instant) { }
        public void RemoveSmoke(BubbleSmokeHolder smoke) { }
    }

    public sealed class BubbleWingController
    {
        public Sprite[] m_wingSprites = [];
        public void CreateWing(OnBoardBubble bubble) { }
        public void RemoveWing(BubbleWing wing) { }
        public void StopFly(BubbleWing wing) { }
    }

    public sealed class DirectionalLaserController
    {
        public static byte NextRotation() => 0;
    }
}

public sealed class CollectAttachedBubbleController
{
    public void RemoveAttachedBubble(OnBoardBubble bubble) { }
}

public sealed class BubbleBugContext;

public sealed class AttachedBubbleView;

public sealed class SmokeView;
