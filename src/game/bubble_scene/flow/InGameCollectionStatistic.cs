/*
 * Keeps two tallies indexed by the number of a bubble's kind, one for the board and one for shots,
 * and two sets of the kinds that are targets. Bubbles are counted whether or not their kind is a
 * target; the sets only filter what HasAnyCollected and GetCollectedBoosterCount read. Targets may
 * therefore be added before or after the counting.
 */
namespace Morva.BubbleGameNS;

/// <summary>Counts, by kind, the bubbles cleared and the bubbles shot in one level, for the events to credit.</summary>
public sealed class InGameCollectionStatistic
{
    /// <summary>
    /// Serves both to make all boosters targets and to choose what the booster count sums, so a
    /// kind missing here is never summed.
    /// </summary>
    private static readonly BubblePrefab.Type[] s_boosterNames =
        [BubblePrefab.Type.FireBall, BubblePrefab.Type.BigBomb, BubblePrefab.Type.Lightning, BubblePrefab.Type.Rainbow];

    /// <summary>
    /// A kind's number is the index, hence one slot more than LastIndex; a number outside that
    /// range throws.
    /// </summary>
    private readonly int[] m_collectedOnboardBubbles = new int[BubblePrefab.LastIndex + 1];
    private readonly int[] m_collectedShootBubbles = new int[BubblePrefab.LastIndex + 1];
    private readonly HashSet<BubblePrefab.Type> m_onboardBubbleShouldCollectList = [];
    private readonly HashSet<BubblePrefab.Type> m_shootBubbleShouldCollectList = [];

    public bool m_collectAnyBooster { get; private set; }

    public bool m_collectAnyOnBoardColorBubble { get; private set; }

    public void CollectOnBoardBubble(BubbleDef def) => m_collectedOnboardBubbles[(int)def.prefabType]++;

    public void CollectShootBubble(BubbleDef def) => m_collectedShootBubbles[(int)def.prefabType]++;

    public int GetCollectedOnboardBubbleCount(BubblePrefab.Type kind) => m_collectedOnboardBubbles[(int)kind];

    public int GetCollectedShootBubbleCount(BubblePrefab.Type kind) => m_collectedShootBubbles[(int)kind];

    /// <summary>Whether any of the kinds that were made a target has been cleared or shot.</summary>
    public bool HasAnyCollected() =>
        m_onboardBubbleShouldCollectList.Any(kind => GetCollectedOnboardBubbleCount(kind) > 0)
        || m_shootBubbleShouldCollectList.Any(kind => GetCollectedShootBubbleCount(kind) > 0);

    /// <summary>The shots of those boosters that were made a target.</summary>
    public int GetCollectedBoosterCount() =>
        s_boosterNames.Where(m_shootBubbleShouldCollectList.Contains).Sum(GetCollectedShootBubbleCount);

    public void AddOnboardBubbleCollectTarget(BubblePrefab.Type kind) => m_onboardBubbleShouldCollectList.Add(kind);

    /// <summary>
    /// With only FireBall added, two FireBall shots and one BigBomb shot give a booster count of 2.
    /// </summary>
    public void AddShootBubbleCollectTarget(BubblePrefab.Type kind) => m_shootBubbleShouldCollectList.Add(kind);

    public void AddAnyOnboardColorBubbleCollectTarget()
    {
        AddOnboardBubbleCollectTarget(BubblePrefab.Type.Color);
        m_collectAnyOnBoardColorBubble = true;
    }

    public void AddAnyBoosterCollectTarget()
    {
        // The set drops duplicates, so a booster already added by itself is still summed once.
        m_shootBubbleShouldCollectList.UnionWith(s_boosterNames);
        m_collectAnyBooster = true;
    }

    public void RestartStatistic()
    {
        Array.Clear(m_collectedOnboardBubbles);
        Array.Clear(m_collectedShootBubbles);
        m_onboardBubbleShouldCollectList.Clear();
        m_shootBubbleShouldCollectList.Clear();
    }
}
