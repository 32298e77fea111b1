/*
 * Hands out a new manager on each read of Instance, so nothing stored on one carries over; its
 * activity lookup answers null, which callers must handle.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class CollectionActivityManager
{
    public static CollectionActivityManager Instance => new();
    public CollectionActivity? GetActiveAttachableGameActivity() => null;
    public void OnCollectFromGameResult(int attachableCount, InGameCollectionStatistic statistic) { }
}

public sealed class CollectionActivity
{
    public Template<Component>? m_attachableItemPrefab;
    public int m_requiredLevel, m_maxCollectableItemInLevel;
    public bool CanCollectItem() => false;
}
