using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>The questions that the rules keep asking of a bubble.</summary>
public static class BubbleRules
{
    extension(OnBoardBubble bubble)
    {
        public bool HasColor => bubble.def.color != BubbleDef.kNoColorIndex;

        public bool HasPigment => bubble.def.extraPigment != BubbleDef.kNoColorIndex;

        public bool IsFragile => bubble.def.fragile > 0;

        public bool IsFlying => bubble.wing is { m_isFlying: true };

        /// <summary>The bubble is not on its way out, and no closed lid shields it.</summary>
        public bool CanBeTriggered => !bubble.isMarkedTobeRemoved && !bubble.def.IsBlocked();

        /// <summary>Blasts, beams, fireballs and spirits have an effect on the bubble.</summary>
        public bool IsBurstable => !bubble.def.IsBlocked()
            && (bubble.def.IsColorKindBubble() || bubble.IsFragile || bubble.Has(BubbleTagDef.kEffectTag));

        /// <summary>A web, a cuttlefish or its ink takes the next hit in the bubble's place.</summary>
        public bool IsCovered => bubble.Has(Tag.SpiderWeb) || bubble.cuttleFishState != null;

        public Vector2 WorldPosition => bubble.View.Node.Position;

        /// <summary>Whether the bubble carries any of the flags.</summary>
        public bool Has(Tag mask) => bubble.def.HasAnyTag(mask);

        /// <summary>Plays the burst of the bubble's kind, if it has one.</summary>
        public void PlayBurst() => (bubble as IBubbleBurstAnimation)?.PlayBurstAnimation();
    }

    /// <summary>The staying neighbours of a bubble, in a list that the caller returns to the pool.</summary>
    public static List<OnBoardBubble> BorrowNeighbours(
        this BubbleFinder finder, OnBoardBubble bubble, Func<OnBoardBubble, bool>? filter = null)
    {
        var neighbours = ListPool<OnBoardBubble>.Get();
        finder.GetNeighourBubbles(
            bubble.pos, bubble.def.patternType, bubble.def.rotation, neighbours, OnBoardBubble.NextVersion(), filter);
        return neighbours;
    }
}
