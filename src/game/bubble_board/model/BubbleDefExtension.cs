using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>Tests and changes of a bubble's behaviour flags.</summary>
public static class BubbleDefExtension
{
    public static bool HasAnyTag(this BubbleDef def, Tag mask) => def.tags.HasAnyTag(mask);

    public static bool HasAnyTag(this Tag tag, Tag mask) => (tag & mask) != 0;

    /// <summary>Whether every flag of the mask is set.</summary>
    public static bool HasSameTag(this BubbleDef def, Tag mask) => def.tags.HasSameTag(mask);

    /// <summary>Whether every flag of the mask is set.</summary>
    public static bool HasSameTag(this Tag tag, Tag mask) => (tag & mask) == mask;

    public static void AddTag(this BubbleDef def, Tag mask) => def.tags |= mask;

    public static void RemoveTag(this BubbleDef def, Tag mask) => def.tags &= ~mask;

    /// <summary>Whether the bubble has a colour, or takes one when it is hit.</summary>
    public static bool IsColorKindBubble(this BubbleDef def) =>
        def.color != BubbleDef.kNoColorIndex || def.HasAnyTag(Tag.ColorClone);

    public static bool IsBlocked(this BubbleDef def) => def.blockerCloseState;
}
