/*
 * Runs the life of freed spirits with two lists: m_spirits holds those alive, m_wanderSpirits
 * those still waiting for a target. CreateSpirit puts a spirit in both, and ReleaseWanderSpirit
 * moves it out of the waiting list by giving it a bubble. The spirit's own Tick then flies it and
 * calls back OnTargetReach or OnTargetInvalid, which end in its destruction or in another wait.
 * Whoever destroys a waiting spirit must also take it off m_wanderSpirits.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Keeps the spirits that bubbles have set free. Each wanders until it is handed a bubble in view, flies there and
    /// hits it. One for which nothing is left bursts by itself.
    /// </summary>
    public sealed class BubbleSpiritController : BubbleController, ITickable
    {
        private const float kFirstScale = 0.2f;
        private const float kGrowSeconds = 0.5f;
        private const float kReleaseInterval = 0.5f;
        private const float kLongestWander = 1;

        private readonly LinkedList<BubbleSpirit> m_spirits = [];
        private readonly List<BubbleSpirit> m_wanderSpirits = [];
        private double m_lastReleaseTime;

        public override bool GetIsRunning() => HasSpirit();

        public bool HasSpirit() => m_spirits.Count > 0;

        public bool HasWanderSpirit() => m_wanderSpirits.Count > 0;

        /// <summary>
        /// Goes by the wander flag, not by the waiting list: a spirit with a target still counts as
        /// wandering until it clears the flag.
        /// </summary>
        public bool HasMovingSpirit() => m_spirits.Any(spirit => !spirit.m_isWander);

        /// <summary>
        /// A spirit without a target yields null here, which equals no cell.
        /// </summary>
        public bool HasTargetFor(Cell targetPos) => m_spirits.Any(spirit => spirit.m_targetBubble?.pos == targetPos);

        public void CreateSpirit(Vector2 worldPosition, BubbleSpirit.SpiritType spiritType)
        {
            var isRocket = spiritType == BubbleSpirit.SpiritType.Rocket;
            var template = isRocket ? Resource.m_spiritRocketPrefab : Resource.m_spiritFirePrefab;
            var spirit = template.Spawn(m_bubbleSystem.m_rootTransform);
            // Init makes the list node that is added to m_spirits below, so it has to come first.
            spirit.Init(this);
            spirit.m_transform.Position = worldPosition;
            spirit.m_transform.Turned(isRocket ? 90 : 0).Scaled(kFirstScale).TweenScale(1, kGrowSeconds);
            m_spirits.AddLast(spirit.m_node);
            LetWander(spirit);
        }

        // A spirit keeps still until it has grown.
        public void Tick() => m_spirits.ForEachUnlinkable(static spirit =>
        {
            if (!Tween.IsAnimating(spirit.m_transform))
            {
                spirit.Tick();
            }
        });

        /// <summary>Now and then hands out targets, and bursts the spirits that have waited too long for one.</summary>
        public void ReleaseWanderSpirit()
        {
            if (Time.Exact - m_lastReleaseTime < kReleaseInterval)
            {
                return;
            }

            m_lastReleaseTime = Time.Exact;
            // Targets go out before the check on waiting time, so a spirit that has waited too
            // long gets a last chance.
            HandOutTargets();
            // FindAll returns a new list, which lets the loop remove from m_wanderSpirits.
            foreach (var spirit in m_wanderSpirits.FindAll(spirit => spirit.m_wanderTime > kLongestWander))
            {
                m_wanderSpirits.Remove(spirit);
                DestroySpirit(spirit);
            }
        }

        public void DestroyAllWanderBubble()
        {
            // DestroySpirit changes only m_spirits, so this list can be walked and then cleared in
            // one go.
            foreach (var spirit in m_wanderSpirits)
            {
                DestroySpirit(spirit);
            }

            m_wanderSpirits.Clear();
        }

        public void OnTargetReach(BubbleSpirit bubbleSpirit)
        {
            var isHit = bubbleSpirit.m_targetBubble is { } target
                && m_bubbleSystem.OnSpiritReachTarget(target.pos, bubbleSpirit.m_spiritType);
            // The target is dropped on a miss too, so that the spirit wanders without one and its
            // cell is free for others.
            bubbleSpirit.ClearTarget();
            if (isHit)
            {
                DestroySpirit(bubbleSpirit);
            }
            else
            {
                OnTargetInvalid(bubbleSpirit);
            }
        }

        /// <summary>
        /// SetWander resets the wander time, so the spirit gets a full new wait before it can be
        /// burst.
        /// </summary>
        public void OnTargetInvalid(BubbleSpirit bubbleSpirit) => LetWander(bubbleSpirit);

        public void DestroySpirit(BubbleSpirit bubbleSpirit)
        {
            m_bubbleSystem.m_effectManager.PlayBombBurstWorld(bubbleSpirit.m_transform.Position, bigBomb: false);
            // Removing by node needs no search, but throws if the node has already left the list,
            // so a spirit may be destroyed only once.
            m_spirits.Remove(bubbleSpirit.m_node);
            bubbleSpirit.Node.Destroy();
        }

        private static bool IsCandidate(OnBoardBubble bubble) =>
            bubble is { IsBurstable: true, IsFlying: false, inModify: <= 0 };

        private void LetWander(BubbleSpirit spirit)
        {
            spirit.SetWander();
            m_wanderSpirits.Add(spirit);
        }

        private void HandOutTargets()
        {
            var candidates = ListPool<OnBoardBubble>.Get();
            BoardManager.GetVisibleBubbles(candidates, worldTopOrUnderTopBar: false, offset: 0, IsCandidate);
            candidates.Shuffle();
            // Pairs shuffled bubbles with the newest spirits first, until either side runs out: 1
            // bubble and 3 spirits make one pair. The reversed copy allows removal inside the
            // loop. A spirit whose bubble is already some other spirit's target gets nothing this
            // round.
            foreach (var (candidate, spirit) in candidates.Zip(Enumerable.Reverse(m_wanderSpirits).ToList()))
            {
                if (!HasTargetFor(candidate.pos))
                {
                    m_wanderSpirits.Remove(spirit);
                    spirit.SetTarget(candidate);
                }
            }

            // Bubbles in view are enough to reset the hang time, even if no spirit took one.
            if (candidates.Count > 0)
            {
                m_bubbleSystem.ResetHangTime();
            }

            ListPool<OnBoardBubble>.Release(candidates);
        }
    }
}
