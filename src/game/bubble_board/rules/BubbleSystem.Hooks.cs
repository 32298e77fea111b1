using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// What follows when a bubble bursts or drops, and what modifiers report; the spirits and the black hole keep theirs.
public sealed partial class BubbleSystem
{
    /// <summary>Scores a bubble that a processor destroys, and frees what it carries.</summary>
    /// <returns>True for a gem, which its flight takes off the board; otherwise that is left to the caller.</returns>
    public bool OnTriggerBubbleWillBeDestroy(OnBoardBubble bubble, TriggerBubbleInfo triggerBubbleInfo)
    {
        CreditBurst(bubble);
        return TryCollectGem(bubble);
    }

    /// <summary>
    /// Likewise for a bubble that a modifier bursts, which also stirs the clouds and clones beside it.
    /// </summary>
    public bool OnBubbleWillBeDestroyByEffect(BoardModifier effect, OnBoardBubble bubbleToBeDestroy)
    {
        bubbleToBeDestroy.isMarkedTobeRemoved = true;
        CreditBurst(bubbleToBeDestroy);

        var neighbours = m_bubbleFinder.BorrowNeighbours(bubbleToBeDestroy);
        foreach (var neighbour in neighbours)
        {
            if (effect.affectedBubbleOnDestroy.Add(neighbour))
            {
                StirNeighbour(effect, bubbleToBeDestroy, neighbour);
            }
        }

        ListPool<OnBoardBubble>.Release(neighbours);
        return TryCollectGem(bubbleToBeDestroy);
    }

    /// <returns>True if the bubble does not fall, because it flies off on its wings or is collected as a gem.</returns>
    public bool OnBubbleWillBeDrop(OnBoardBubble bubble)
    {
        DestroyTimbo(bubble);
        if (Goal.m_isTargetCompleted)
        {
            return false;
        }

        if (bubble.wing is { } wing)
        {
            if (!wing.m_isFlying || wing.m_hasTarget)
            {
                m_wingController.AddWanderBubble(bubble);
            }

            return true;
        }

        if (bubble.Has(Tag.AttachedGem))
        {
            m_bubbleGame.m_inGameCollectionStatistic.CollectOnBoardBubble(bubble.def);
        }

        return TryCollectGem(bubble);
    }

    public void CollectGem(OnBoardBubble gemBubble) => m_gemCollectController.CollectGem(gemBubble);

    /// <summary>Appends the bubbles on nails that nothing touches any more, and which therefore fall.</summary>
    public void GetIsolatedTimbo(List<OnBoardBubble> bubbles)
    {
        foreach (var bubble in m_board.m_nailedBubbles)
        {
            if (bubble.Has(Tag.Timbo) && !bubble.isMarkedTobeRemoved)
            {
                var neighbours = m_bubbleFinder.BorrowNeighbours(bubble);
                if (neighbours.Count == 0)
                {
                    bubbles.Add(bubble);
                }

                ListPool<OnBoardBubble>.Release(neighbours);
            }
        }
    }

    public void OnBoardModifierStart(BoardModifier modifier) => ResetHangTime();

    public void OnBoardModifierCompleted(BoardModifier modifier)
    {
        if (modifier.IsPositive)
        {
            m_context.positiveBoardModifierCount++;
        }

        m_context.runningBoardModifiers.Remove(modifier);
        m_context.modifierCompleteCount++;
    }

    private void StartModifier(BoardModifier modifier)
    {
        // Listed first, as a modifier may complete in its very first step.
        modifier.Init(this);
        m_context.runningBoardModifiers.Add(modifier);
        StartRoutine(modifier.Start());
    }

    private void CreditBurst(OnBoardBubble bubble)
    {
        m_bubbleGame.m_inGameCollectionStatistic.CollectOnBoardBubble(bubble.def);
        m_scoreController.AddScore(bubble.WorldPosition, m_combo, isDrop: false);
        DestroyTimbo(bubble);

        if (bubble.Has(Tag.AttachedFireElf))
        {
            bubble.def.RemoveTag(Tag.AttachedFireElf);
            m_spiritController.CreateSpirit(bubble.WorldPosition, BubbleSpirit.SpiritType.FireElf);
        }
        else if (bubble.Has(BubbleTagDef.kCollectableItemAttachmentTag))
        {
            bubble.def.RemoveTag(BubbleTagDef.kCollectableItemAttachmentTag);
            m_collectAttachedBubbleController.CollectAttachedBubble(bubble);
        }
    }

    private bool TryCollectGem(OnBoardBubble bubble)
    {
        var isGem = bubble.Has(Tag.AttachedGem);
        if (isGem)
        {
            CollectGem(bubble);
        }

        return isGem;
    }

    private void StirNeighbour(BoardModifier effect, OnBoardBubble burst, OnBoardBubble neighbour)
    {
        var isWebbed = neighbour.Has(Tag.SpiderWeb);
        if (!isWebbed)
        {
            ClearCloud(neighbour);
        }

        var isMatch = effect.sourceBubble.HasColor || effect.sourceBubble.Has(Tag.MatchAllColor);
        if (isMatch && burst.HasColor && neighbour.Has(Tag.ColorClone))
        {
            AddTriggerBubble(neighbour, Reason.None).arg = isWebbed ? null : burst;
        }
    }

    /// <summary>Pulls out the bubble's nail, if it has one.</summary>
    private void DestroyTimbo(OnBoardBubble bubble)
    {
        if (!bubble.Has(Tag.Timbo))
        {
            return;
        }

        bubble.def.RemoveTag(Tag.Timbo);
        bubble.nailedNode?.List?.Remove(bubble.nailedNode);
        if (bubble.timboViewHolder != null)
        {
            BubbleFactory.Instance.RecycleBubbleSpriteRenderer(bubble.timboViewHolder);
            bubble.timboViewHolder = null;
            m_effectManager.PlayTimboBurstWorld(bubble.WorldPosition);
        }
    }

    /// <summary>Blows away the bubble's cloud, if it has one.</summary>
    private void ClearCloud(OnBoardBubble bubble)
    {
        if (bubble.Has(Tag.Clouded))
        {
            bubble.def.RemoveTag(Tag.Clouded);
            bubble.View.Construct();
            m_effectManager.PlayCloudBurstWorld(bubble.WorldPosition);
        }
    }

    private void TearWeb(OnBoardBubble bubble)
    {
        bubble.def.RemoveTag(Tag.SpiderWeb);
        bubble.View.Construct();
        m_effectManager.PlaySpiderWebBurstWorld(bubble.WorldPosition);
    }

    private void RemoveWithView(OnBoardBubble bubble)
    {
        m_boardManager.RemoveBubbleFromBoard(bubble, keepBubbleCollider: false);
        m_boardManager.DestroyBubbleView(bubble.View);
    }
}
