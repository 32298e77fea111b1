/*
 * Holds an event's items from the moment they are attached to bubbles until they are taken off.
 * SpawnAttachedBubbleOnLevel picks the bubbles and SpawnCo attaches the items under a busy lock;
 * later CollectAttachedBubble or RemoveAttachedBubble takes an item away, both through TakeItem. A
 * template has to be set first, or nothing is scattered.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>
/// Scatters an event's items over the plain bubbles of a level, and counts those whose bubbles burst. An item whose
/// bubble drops is lost.
/// </summary>
public sealed class CollectAttachedBubbleController : Component
{
    private const float kSecondsPerItem = 0.15f;

    private readonly List<AttachedBubbleView> m_attachedBubbleViewList = [];
    private BubbleGame m_bubbleGame;
    private Template<AttachedBubbleView>? m_attachableBubbleViewPrefab;

    public int m_collectItemCount { get; set; }

    public int m_maxNumberInScene { get; private set; }

    private BubbleSystem Rules => m_bubbleGame.m_bubbleSystem;

    /// <summary>Takes the template of an object with an <see cref="AttachedBubbleView"/>, or none.</summary>
    public void SetAttachableViewPrefab(Template<Component>? attachedBubbleViewPrefab, int maxNumberInScene)
    {
        m_attachableBubbleViewPrefab = attachedBubbleViewPrefab == null
            ? null
            : () => attachedBubbleViewPrefab().Node.Get<AttachedBubbleView>();
        m_maxNumberInScene = maxNumberInScene;
    }

    public Sprite? GetIcon() => m_attachableBubbleViewPrefab?.Invoke().m_renderer.Sprite;

    public void SpawnAttachedBubbleOnLevel()
    {
        // Bubbles that already carry an attachment are left out, so none gets a second item.
        var bubbles = m_bubbleGame.m_board.GetKind(Kind.Color)
            .Where(bubble => !bubble.Has(BubbleTagDef.kAttachmentTag))
            .ToList();
        if (bubbles.Count > 0 && m_attachableBubbleViewPrefab is { } template)
        {
            StartRoutine(SpawnCo(bubbles, template));
        }
    }

    public void CollectAttachedBubble(OnBoardBubble onBoardBubble)
    {
        if (TakeItem(onBoardBubble) is not { } item)
        {
            return;
        }

        item.m_coverSprite.Enabled = false;
        item.m_renderer.SortingOrder = BubbleOrder.kAboveAll;
        // The item is a child of the bubble's view, so it moves to the root, in place, to play its
        // animation apart from that view.
        item.Node.SetParent(Rules.m_rootTransform, keepWorld: true);
        StartRoutine(CollectCo(item));
        // The count rises at once, without waiting for the animation to end.
        m_collectItemCount++;
    }

    public void RemoveAttachedBubble(OnBoardBubble onBoardBubble) => TakeItem(onBoardBubble)?.Hidden().Node.Destroy();

    public void ResetState()
    {
        m_attachableBubbleViewPrefab = null;
        m_collectItemCount = 0;
    }

    protected override void OnStart() => m_bubbleGame = BubbleGame.Instance;

    private static IEnumerator<Wait> CollectCo(AttachedBubbleView bubbleView)
    {
        bubbleView.m_animator.Play(AttachedBubbleView.kCollectState);
        // Normalized time passes 1 once the state has played through, and only then is the item
        // destroyed.
        yield return Wait.Until(() => bubbleView.m_animator.NormalizedTime > 1);
        bubbleView.Node.Destroy();
    }

    private IEnumerator<Wait> SpawnCo(List<OnBoardBubble> onBoardBubbles, Template<AttachedBubbleView> template)
    {
        // The lock is held until the last item is attached, so every path through this routine
        // must reach its removal.
        Rules.AddBusyLock(Node);
        yield return Wait.Frame;

        onBoardBubbles.Shuffle();
        var topRow = m_bubbleGame.m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: false, offset: 0);
        // Having fewer bubbles than the maximum simply gives each of them an item.
        foreach (var bubble in onBoardBubbles.Take(m_maxNumberInScene))
        {
            AttachToBubble(bubble, template);
            // Only items in visible rows get an effect and a pause; those above are attached
            // without delay. Five items with two in view take 0.3 seconds, not 0.75.
            if (bubble.pos.y <= topRow)
            {
                Rules.m_effectManager.PlayClone(bubble.boardPosition);
                yield return Wait.Seconds(kSecondsPerItem);
            }
        }

        Rules.RemoveBusyLock(Node);
    }

    private void AttachToBubble(OnBoardBubble onBoardBubble, Template<AttachedBubbleView> template)
    {
        // The tag is what keeps this bubble out of a later scattering.
        onBoardBubble.def.AddTag(Tag.AttachedCollectable);
        onBoardBubble.attachedBubbleView = template.Spawn(onBoardBubble.View.Node).At(Vector2.Zero);
        m_attachedBubbleViewList.Add(onBoardBubble.attachedBubbleView);
    }

    /// <summary>
    /// Clears the bubble's reference and yields the item only if it was still listed, so a second
    /// call for the same bubble gives null and nothing is counted or destroyed twice.
    /// </summary>
    private AttachedBubbleView? TakeItem(OnBoardBubble bubble)
    {
        var item = bubble.attachedBubbleView;
        bubble.attachedBubbleView = null;
        return item != null && m_attachedBubbleViewList.Remove(item) ? item : null;
    }
}
