/*
 * Keeps the counters of the current attempt and turns them into analytics reports. LevelStart must
 * come first: it remembers the level and the time and zeroes the counters, and the later reports
 * depend on that name. UseBooster counts boosters during play, while the other counters are raised
 * from outside this class. LevelRevive and LevelEnd send what has been gathered, and drop the
 * report without an error when the level does not qualify.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleGame
{
    /// <summary>Gathers the analytics of one attempt, and reports its start, each revive and its end.</summary>
    public sealed class LevelStatistic
    {
        /// <summary>
        /// The arrays are indexed by the booster type's value, so one slot more than the last index
        /// is needed.
        /// </summary>
        private const int kBoosterSlots = BubbleGameBoosters.LastIndex + 1;

        /// <summary>
        /// Boosters are counted apart by the isPlayerBooster flag of UseBooster; each array holds
        /// the split by type and the count after it the total.
        /// </summary>
        public readonly int[] m_inGamePlayerBoosters = new int[kBoosterSlots];
        public int m_inGamePlayerBoostersUsedCount;
        public readonly int[] m_inGameEnergyBoosters = new int[kBoosterSlots];
        public int m_inGameEnergyBoostersUsedCount;
        public int m_shootColorBubbleCount;
        public int m_reviveCount;
        public int m_watchVideoCount;
        public int m_extraBubbleCount;
        public int m_playerBubbleCauseColorMatchCount;

        /// <summary>How many of each booster the player owned when the level became playable.</summary>
        public readonly int[] m_initialInGameBoosterInfo = new int[kBoosterSlots];

        /// <summary>
        /// Invalid until the first LevelStart, so a revive or an end reported before that is
        /// dropped.
        /// </summary>
        private LevelName m_levelName = LevelName.InvalidLevelName;
        private float m_startTime;

        /// <summary>Whether anything has left the turret in this attempt.</summary>
        public bool HasShot =>
            m_shootColorBubbleCount + m_inGamePlayerBoostersUsedCount + m_inGameEnergyBoostersUsedCount > 0;

        public void LevelStart(BubbleGameContext context)
        {
            m_levelName = context.levelName;
            m_startTime = Time.UnscaledNow;
            // The counters are reset ahead of the check below, so an attempt that sends no start
            // report still begins from zero.
            Array.Clear(m_inGamePlayerBoosters);
            Array.Clear(m_inGameEnergyBoosters);
            m_inGamePlayerBoostersUsedCount = m_inGameEnergyBoostersUsedCount = 0;
            m_shootColorBubbleCount = m_playerBubbleCauseColorMatchCount = 0;
            m_reviveCount = m_watchVideoCount = m_extraBubbleCount = 0;

            // A level without a valid name or without its level item has no status to report.
            if (!m_levelName.IsValid() || context.levelItem is not { } level)
            {
                return;
            }

            MorvaAnalytics.Instance.LevelStart(
                m_levelName, level.status, IsGemLevel(context), context.preBoosters,
                StartedWithVideoBubbles(context), HasVideoBooster(context));
        }

        public void UseBooster(BubbleDef bubbleDef, bool isPlayerBooster)
        {
            var type = BubbleGameBoosters.GetBoosterTypeFromBubbleDef(bubbleDef);
            // A bubble that is no booster leaves all counts alone.
            if (type == BubbleGameBoosters.Type.None)
            {
                return;
            }

            if (isPlayerBooster)
            {
                // Slot and total rise together: a first player booster of type value 2 makes slot
                // 2 and the total both 1.
                m_inGamePlayerBoosters[type.Value()]++;
                m_inGamePlayerBoostersUsedCount++;
            }
            else
            {
                m_inGameEnergyBoosters[type.Value()]++;
                m_inGameEnergyBoostersUsedCount++;
            }
        }

        public void SaveInitialInGameBoosterInfo()
        {
            // Both ends are included, which the arrays allow for with their extra slot.
            for (int i = BubbleGameBoosters.FirstIndex; i <= BubbleGameBoosters.LastIndex; i++)
            {
                var item = BubbleGameBoosters.GetGameItemNameFromType(BubbleGameBoosters.IndexToType(i));
                // A booster with no matching game item cannot be owned as one, so its slot is not
                // written.
                if (item != GameItemName.Name.None)
                {
                    m_initialInGameBoosterInfo[i] = GameItem.Of(item).value;
                }
            }
        }

        public void LevelRevive(BubbleGameContext context, ReviveResultInfo reviveResultInfo)
        {
            if (!m_levelName.IsValid() || context.levelItem is not { } level)
            {
                return;
            }

            var source = reviveResultInfo.sourceType;
            // The revive count goes out as it stands, so whether it includes this revive depends
            // on when the caller raises it. At most one of the three source flags is true, and
            // none is for any other source.
            MorvaAnalytics.Instance.LevelRevive(
                m_levelName, level.status, context.preBoosters, StartedWithVideoBubbles(context),
                HasVideoBooster(context), m_reviveCount,
                source == ReviveSourceType.Coin, source == ReviveSourceType.Video, source == ReviveSourceType.IAP);
        }

        public void LevelEnd(
            BubbleGameContext context, int leftBubbleCount, int retryCount, int score, int rate, int switchSlotCount,
            LevelStatus levelStatus, int remain_rows, GameCompleteType gameCompleteType)
        {
            float playTime = Time.UnscaledNow - m_startTime;
            // The end must belong to the level last started, and a negative time is refused.
            // Unlike the start and the revive, it needs no level item, as the status comes in as
            // an argument.
            if (!context.levelName.Equals(m_levelName) || !m_levelName.IsValid() || playTime < 0)
            {
                return;
            }

            // Wider than the value sent at the start: videos watched for bubbles when few were
            // left, or for a revive, count as well.
            bool hadVideoBubbles = StartedWithVideoBubbles(context)
                || context.watchedRewardVideos.Contains(WatchVideoSource.InGame_5BubbleLeft)
                || context.watchedRewardVideos.Contains(WatchVideoSource.Revive);
            // The time is cut to whole seconds, so 83.9 is sent as 83. The coin balance is the one
            // at this moment, whereas the booster stock is the one saved earlier.
            MorvaAnalytics.Instance.LevelComplete(new LevelReport(
                m_levelName, (int)playTime, leftBubbleCount, m_inGamePlayerBoostersUsedCount,
                m_inGameEnergyBoostersUsedCount, m_reviveCount, retryCount, score, m_shootColorBubbleCount,
                GameItem.Of(GameItemName.Name.Coin).value, rate, m_watchVideoCount, m_extraBubbleCount,
                switchSlotCount, levelStatus, IsGemLevel(context), context.preBoosters, hadVideoBubbles,
                HasVideoBooster(context), m_inGamePlayerBoosters, m_inGameEnergyBoosters,
                m_playerBubbleCauseColorMatchCount, context.watchedRewardVideos, m_initialInGameBoosterInfo,
                context.initialBubbleCount, context.extraStartBubbleCount, remain_rows, gameCompleteType));
        }

        /// <summary>
        /// A context with no level def counts as a level without gems.
        /// </summary>
        private static bool IsGemLevel(BubbleGameContext context) => context.levelDef is { gemCount: > 0 };

        /// <summary>
        /// The extra bubbles can come from a video in two ways, as a booster picked before the
        /// level or as an offer at its start, and either is enough.
        /// </summary>
        private static bool StartedWithVideoBubbles(BubbleGameContext context) =>
            context.preBoostersByVideo.Contains(BubbleGameBoosters.Type.Add5Bubbles)
            || context.watchedRewardVideos.Contains(WatchVideoSource.InGame_GameStart);

        private static bool HasVideoBooster(BubbleGameContext context) =>
            context.watchedRewardVideos.Contains(WatchVideoSource.RandomBooster);
    }
}
