namespace Morva.BubbleGameNS;

/// <summary>An event's item that sits on a bubble until the bubble bursts. The event supplies the template.</summary>
public sealed class AttachedBubbleView : Component
{
    public enum CollectableBubleType
    {
        None,
        Christmas,
    }

    /// <summary>
    /// The state of <see cref="m_animator"/> that plays when the item is collected. It must not loop.
    /// </summary>
    public const string kCollectState = "Collect";

    public CollectableBubleType m_type;
    public WorldSprite m_renderer;
    public StateAnimator m_animator;

    /// <summary>Drawn over the bubble for as long as the item sits on it.</summary>
    public WorldSprite m_coverSprite;
}
