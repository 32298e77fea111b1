using Morva.BubbleGameNS;

namespace Morva;

/// <summary>Starts the collection activities and hands them what a won level gathered.</summary>
public sealed class CollectionActivityManager : GameSystem<CollectionActivityManager>
{
    /// <summary>
    /// In look-up order: the first that gathers a kind of thing takes all of it. The scene lists the activities
    /// besides the gold pass, which joins them at the head when they are started.
    /// </summary>
    public List<CollectionActivity> m_collectionActivities = [];

    public GoldPassCollectionActivity? m_goldPassActivity;

    public void InitActivity()
    {
        CollectionActivity[] goldPass = m_goldPassActivity == null ? [] : [m_goldPassActivity];
        m_collectionActivities = [.. goldPass.Concat(m_collectionActivities).Distinct()];
        m_goldPassActivity = m_collectionActivities.Find(activity => activity.m_activityName == ActivityName.GoldPass)
            as GoldPassCollectionActivity;
        foreach (var activity in m_collectionActivities)
        {
            activity.Init();
            activity.UpdateActivityState();
        }
    }

    public CollectionActivity? GetActiveAttachableGameActivity() =>
        m_collectionActivities.Find(activity => IsActive(activity) && activity.CanCollectAttachableItem());

    public CollectionActivity? GetActiveCollectBubbleActivity() => m_collectionActivities.Find(
        activity => IsActive(activity) && activity.GetCollectBubbleType() != BubblePrefab.Type.None);

    public GoldPassCollectionActivity? GetActiveGoldPassActivity() =>
        m_collectionActivities.Find(activity => activity == m_goldPassActivity && IsActive(activity))
            as GoldPassCollectionActivity;

    /// <summary>Takes the result of a won main-group level.</summary>
    public void OnCollectFromGameResult(int attachableCount, InGameCollectionStatistic inGameCollectionStatistic)
    {
        if (GetActiveAttachableGameActivity() is { } attaching && attaching.CanCollectItem())
        {
            attaching.AddToCollection(attachableCount);
        }

        if (GetActiveCollectBubbleActivity() is { } counting && counting.CanCollectItem())
        {
            var kind = counting.GetCollectBubbleType();
            counting.AddToCollection(inGameCollectionStatistic.GetCollectedOnboardBubbleCount(kind));
        }
    }

    private static bool IsActive(CollectionActivity activity) => activity.GetState() != CollectionActivityState.None;
}
