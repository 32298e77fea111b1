/*
 * Builds the bubble machinery of a round under one node and gives the rest of the game its entry
 * points. Create makes that node first, since the effects, the hint, the collector and the finder
 * are attached to it, while movement and drops are plain objects. Tick and ShootPlayerBubble reach
 * the turret through BubbleGame.Instance, so the game and its turret must exist by then. Many of
 * the other methods do nothing or return a fixed value, whatever they are given.
 */
namespace Morva.BubbleGameNS;

public sealed class BubbleSystem : Component
{
    public EffectManager m_effectManager;
    public Node m_rootTransform;
    public CollectAttachedBubbleController m_collectAttachedBubbleController;

    public BubbleMovement m_bubbleMovement;
    public FiveBubblesLeftHint m_fiveBubblesLeftHint;
    public BubbleFinder m_bubbleFinder;
    public BubbleDropManager m_bubbleDropManager;
    public readonly BubbleScoreController m_scoreController = new();

    public event Action<int>? m_onScoreChangeEvent;

    public static BubbleSystem Create(Node parent, BoardManager boardManager)
    {
        var system = parent.AddNode(new BubbleSystem());
        system.m_rootTransform = system.Node;
        system.m_effectManager = system.Node.AddChild(EffectManager.Create());
        system.m_bubbleMovement = new();
        system.m_fiveBubblesLeftHint = system.Node.AddChild(FiveBubblesLeftHint.Create());
        system.m_bubbleDropManager = new();
        system.m_collectAttachedBubbleController = system.Node.Add(new CollectAttachedBubbleController());
        // The finder gets its board manager in the initializer, before it is attached to the node.
        system.m_bubbleFinder = system.Node.Add(new BubbleFinder { m_boardManager = boardManager });
        return system;
    }

    public bool IsBusy() => false;
    /// <summary>
    /// Only gameIsSetup decides, so the turret already ticks between setup and the start of the
    /// game.
    /// </summary>
    public void Tick(bool gameIsStarted, bool gameIsSetup) { if (gameIsSetup) BubbleGame.Instance.m_turret.Tick(); }
    /// <summary>
    /// Sends listeners a score of 0 without touching m_scoreController.
    /// </summary>
    public void ResetState() => m_onScoreChangeEvent?.Invoke(0);
    public void OnLevelLoadComplete() { }
    public void CreateBubbleBugAtPoint(BubbleBugView.BugType bugType, Cell offsetPoint) { }

    public void ShootPlayerBubble(BubbleView bubbleView, Vector2 dir)
    {
        // The bubble goes back to the factory before the turret refills its slots; the direction
        // has no effect here.
        BubbleFactory.Instance.RecycleBubble(bubbleView);
        BubbleGame.Instance.m_turret.FillSlots();
    }

    public sealed class BubbleScoreController { public int m_score; }

    public sealed class SwitchBubbleController
    {
        public bool HasBubble() => false;
        public bool PeekIsOff() => false;
        public byte PeekColor() => 0;
        public void SwithOn() { }
        public void SwitchOff() { }
        public void ChangeColor(byte color, bool instant) { }
    }

    /// <summary>
    /// Returns null for every type, so callers must handle a missing controller.
    /// </summary>
    public T? GetBubbleController<T>() where T : class => null;
    public void RemoveBug(OnBoardBubble bubble) { }

    public sealed class BubbleCuttleFishController { public void OnInjectComplete(Component effect) { } }

    public sealed class BubbleSmokeController
    {
        /// <summary>
        /// Each call makes a new holder, which does not record the cell.
        /// </summary>
        public BubbleSmokeHolder CreateSmoke(Cell targetPoint) => new();
        public void HideSmoke(BubbleSmokeHolder smoke, bool instant) { }
        public void RemoveSmoke(BubbleSmokeHolder smoke) { }
    }

    public sealed class BubbleWingController
    {
        /// <summary>
        /// Empty rather than null, so looping over it is harmless, but an index into it throws
        /// unless sprites have been assigned.
        /// </summary>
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

public sealed class BubbleMovement
{
    public bool IsRunning() => false;
    /// <summary>
    /// The distance scales with the length of dir: from (1, 2), a dir of (0, 1) gives (1, 10), and
    /// one twice as long gives (1, 18).
    /// </summary>
    public Vector2 GetFireBallTargetPosition(Vector2 start, Vector2 dir) => start + dir * 8;
}

public sealed class BubbleDropManager
{
    public void SetupFloor(Vector2 position) { }
    public void ResetState() { }
}

public sealed class EmitAllBubbleController : Component
{
    public bool m_isEmitting;
    public void StartEmitAllBubble() { }
}

/// <summary>
/// None comes first, so a BugType that was never set reads as None.
/// </summary>
public sealed class BubbleBugView { public enum BugType { None, Spider, Beetle } }

public sealed class CollectAttachedBubbleController : Component
{
    /// <summary>
    /// Always null, so a caller needs a way to show no icon.
    /// </summary>
    public Sprite? GetIcon() => null;
    public int m_collectItemCount;
    public void SetAttachableViewPrefab(Template<Component>? prefab, int maxCount) { }
    public void SpawnAttachedBubbleOnLevel() { }
    public void RemoveAttachedBubble(OnBoardBubble bubble) { }
}

public sealed class BubbleBugContext;

public sealed class AttachedBubbleView;

public sealed class SmokeView;
