/*
 * Plays the payout of a won level on the map. Collect starts CollectCo, which launches the token
 * flights, waits for the first landing and then fills the bar level by level, moving the stored
 * tokens from collectedCount into currentCount and accumulatedCount. The flights are routines of
 * their own and only for show, so they never change the stored amounts. The map's icon supplies
 * the activity, the flight target, the bar and the particles.
 */
using Morva.LevelMapNS.GoldPassRewardActivityNS;

namespace Morva.LevelMapNS;

/// <summary>Flies the tokens of a won level to the gold pass's icon and turns them into pass levels.</summary>
public sealed class GoldPassRewardCollector : Component
{
    private const int kMostTokens = 5;
    private const float kTokenInterval = 0.1f;
    private const float kScatter = 0.5f;
    private const float kRiseSeconds = 0.5f;
    private const float kTokenSpeed = 5;

    private bool m_progressing;
    private int m_flyingCount;
    private Vector2 m_flyStartPos;
    private bool m_isFlyInjecting;
    private bool m_hasAnyDrop;

    /// <summary>
    /// Filling, launching and flying overlap, so none of the three alone tells that the payout is
    /// over: the bar can be full while a late token is still in the air.
    /// </summary>
    public bool m_isCollecting => m_progressing || m_flyingCount > 0 || m_isFlyInjecting;

    private LevelMap Map => Node.Get<LevelMap>();

    private GoldPassRewardActivityEntryIcon Icon => Map.m_hud.m_goldPassActivityEntryIcon;

    public void ResetData()
    {
        m_progressing = m_hasAnyDrop = false;
        m_flyingCount = 0;
    }

    public bool HasAnyToCollect() =>
        Icon.m_activity is { } activity && activity.CanCollectItem() && activity.GetData().collectedCount > 0;

    public void Collect(Vector2 flyStartPos)
    {
        m_flyStartPos = flyStartPos;
        // Cleared for each round, or a landing from an earlier one would let the bar start before
        // any new token arrives.
        m_hasAnyDrop = false;
        if (Icon.m_activity is { } activity)
        {
            StartRoutine(CollectCo(activity));
        }
    }

    private IEnumerator<Wait> CollectCo(GoldPassCollectionActivity activity)
    {
        m_progressing = true;
        yield return Wait.Frame;

        var data = activity.GetData();
        Log.Info($"goldpass collectedCount is: {data.collectedCount}");
        if (data.collectedCount > 0)
        {
            StartRoutine(FlyEffectCo(activity, data.collectedCount));
            yield return Wait.Until(() => m_hasAnyDrop);
        }

        // Each pass fills at most one level. With 12 tokens and a bar at 4 of 10, the first pass
        // adds 6 and reaches the next level, and the second puts the other 6 into the new bar.
        // Tokens left over after the last level stay in collectedCount.
        while (data.collectedCount > 0 && data.level < activity.GetMaxLevel() && !data.isCompleted)
        {
            var (current, full) = activity.GetBarProgress();
            var added = Math.Min(data.collectedCount, full - current);
            // GetBarProgress clamps the count to the bar's range, and storing it back keeps the
            // record in step with what the bar shows.
            data.currentCount = current;
            yield return Wait.For(FillProgressCo(current, current + added, full));

            // The amounts move only after the animation and without a wait in between. Until then
            // the tokens still count as collected, so a later Collect can take them up.
            data.collectedCount -= added;
            data.accumulatedCount += added;
            data.currentCount = current + added;
            if (data.currentCount == full)
            {
                ReachNextLevel(activity);
            }
        }

        m_progressing = false;
    }

    /// <summary>
    /// The level is stored together with the tokens that paid for it, so quitting midway loses neither.
    /// </summary>
    private void ReachNextLevel(GoldPassCollectionActivity activity)
    {
        var data = activity.GetData();
        data.level++;
        if (data.level < activity.GetMaxLevel())
        {
            data.currentCount = 0;
        }
        else
        {
            data.isCompleted = true;
        }

        // Read after the level has changed: the bar shows 0 of the new level's amount, or a full
        // bar once the last level is reached.
        var (current, full) = activity.GetBarProgress();
        Icon.m_nextLevelLabel.Text = IntToStringStatic.GetString(activity.GetNextLevel());
        Icon.m_levelUpPS.Play();
        Icon.SetProgress(current, full);
    }

    /// <summary>Fills the bar at the pace of one whole bar a second.</summary>
    private IEnumerator<Wait> FillProgressCo(int current, int next, int max)
    {
        // Works in fractions of the bar, so going from 4 to 10 of 10 takes about 0.6 seconds. The
        // last step may pass the goal, which is why the shown number is capped at next.
        var fraction = (float)current / max;
        var goal = (float)next / max;
        while (goal > fraction)
        {
            fraction += Time.Delta;
            Icon.SetProgress(Math.Min(Maths.RoundToInt(fraction * max), next), max);
            yield return Wait.Frame;
        }

        Icon.SetProgress(next, max);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> FlyEffectCo(GoldPassCollectionActivity activity, int collectedCount)
    {
        m_isFlyInjecting = true;
        yield return Wait.Frame;

        // Three collected tokens give three flights, forty give five.
        var count = Math.Clamp(collectedCount, 1, kMostTokens);
        var target = Icon.m_dropTargetTransform.Position;
        for (var index = 0; index < count; index++)
        {
            var token = activity.m_levelMapCollectFlyerPrefab.Spawn(Map.Node).Node.Get<GoldPassFlyer>();
            token.OnStartFly(activity, index, count);
            StartRoutine(FlyCo(token.m_transform, m_flyStartPos, target, Icon.m_dropPS));
            yield return Wait.Seconds(kTokenInterval);
        }

        m_isFlyInjecting = false;
    }

    private IEnumerator<Wait> FlyCo(Node token, Vector2 start, Vector2 target, ParticleEmitter dropParticles)
    {
        m_flyingCount++;
        start += Rng.InsideUnitCircle * kScatter;
        token.Position = start;
        token.Scaled(0.2f);
        yield return Wait.Frame;

        token.TweenPosition(start + Vector2.UnitY, kRiseSeconds);
        token.TweenScale(1, kRiseSeconds);
        yield return Wait.While(() => Tween.IsAnimating(token));
        // This tween goes by speed, not by seconds, so a token from farther away flies longer.
        yield return Wait.For(token.TweenPosition(target, kTokenSpeed).BySpeed());

        dropParticles.Play();
        m_flyingCount--;
        token.Destroy();
        // Releases CollectCo, which waits for the first landing only; the other tokens land while
        // the bar is filling.
        m_hasAnyDrop = true;
        AudioManager.Instance.PlayCollectItem();
    }
}
