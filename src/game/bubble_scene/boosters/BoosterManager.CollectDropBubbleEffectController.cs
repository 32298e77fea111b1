/*
 * Swaps a dropped bubble for an effect that flies to the bomb's button and reports to the manager
 * on landing. CollectBubble gets an effect from the pool, or spawns one if the pool is empty,
 * lists it as moving and sends it off. Put moves it back to the pool when it lands or when
 * ResetState calls it back.
 */
using Morva.BubbleGameNS.EffectNS;

namespace Morva.BubbleGameNS;

public sealed partial class BoosterManager
{
    /// <summary>Flies dropped bubbles into the bomb's button, with effects that it keeps for reuse.</summary>
    private sealed class CollectDropBubbleEffectController(BoosterManager boosterManager)
    {
        private readonly LinkedList<CollectDropBubbleEffect> m_movingEffects = [];
        private readonly Queue<CollectDropBubbleEffect> m_pool = [];

        public void CollectBubble(OnBoardBubble bubble)
        {
            if (bubble.bubbleView is not { } view)
            {
                return;
            }

            var effect = Get();
            // Each effect makes its list node once and keeps it, so a reused effect needs no new
            // one.
            m_movingEffects.AddLast(effect.m_node ??= new LinkedListNode<CollectDropBubbleEffect>(effect));
            effect.m_onMoveCompletedEvent += OnEffectComplete;
            effect.Node.Position = view.Node.Position;
            effect.MoveTo(boosterManager.m_bubbleCollectRewardBooster.GetCollectTargetPoint());
            // Destroyed last, because the effect takes its starting position from the view.
            BubbleGame.Instance.m_boardManager.DestroyBubbleView(view);
        }

        /// <summary>Calls back the bubbles in flight, which give no energy.</summary>
        public void ResetState()
        {
            // Put removes the node from the list, so the first one is read afresh each time until
            // none is left.
            while (m_movingEffects.First is { } node)
            {
                Put(node.Value);
            }
        }

        private CollectDropBubbleEffect Get()
        {
            if (!m_pool.TryDequeue(out var effect))
            {
                return boosterManager.m_dropBubbleCollectEffectPrefab.Spawn(
                    BubbleGame.Instance.m_bubbleSystem.m_rootTransform);
            }

            effect.Node.SetActive(true);
            return effect;
        }

        private void Put(CollectDropBubbleEffect effect)
        {
            m_movingEffects.Remove(effect);
            m_pool.Enqueue(effect.Hidden());
        }

        private void OnEffectComplete(CollectDropBubbleEffect effect)
        {
            Put(effect);
            boosterManager.OnBubbleCollected();
        }
    }
}
