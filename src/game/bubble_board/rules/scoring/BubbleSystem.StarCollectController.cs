/*
 * Listens to the score announcements and turns each mark passed into a star, counted in the bubble
 * system's m_starCount. OnScoreChange raises the count at once and starts AddStarCo, which takes a
 * star, runs its flight to the score bar and puts it back in the idle queue. Init has to come
 * before Prepare, which spawns under the system's root.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Counts the stars as the score passes their marks, and flies each from the turret to the score bar.
    /// </summary>
    public sealed class StarCollectController
    {
        private const float kFirstScale = 0.1f;
        private const float kGrowSeconds = 0.25f;
        private const float kRise = 0.8f;
        private const float kRiseSeconds = 0.6f;
        private const float kSpinSeconds = 1;
        private const float kLeastSwerve = 1;
        private const float kMostSwerve = 1.5f;
        private const float kSpeed = 8;

        // A level has three stars, and each flies once.
        private const int kPreparedStars = 3;

        private readonly Queue<StarCollectEffect> m_idleStars = [];
        private BubbleSystem m_bubbleSystem;

        private BubbleGame Game => m_bubbleSystem.m_bubbleGame;

        public void Init(BubbleSystem bubbleSystem)
        {
            m_bubbleSystem = bubbleSystem;
            bubbleSystem.m_onScoreChangeEvent += OnScoreChange;
        }

        /// <summary>Makes the stars ahead of play, with room for their particles.</summary>
        public void Prepare()
        {
            // Only idle stars are counted here, so a call while stars are in flight would make
            // further ones.
            while (m_idleStars.Count < kPreparedStars)
            {
                var star = BubbleResource.Instance.m_starCollectEffectPrefab.Spawn(m_bubbleSystem.m_rootTransform);
                foreach (var emitter in star.Node.FindAllBelow<ParticleEmitter>())
                {
                    emitter.Reserve();
                }

                m_idleStars.Enqueue(star.Hidden());
            }
        }

        private void OnScoreChange(int score)
        {
            // A score of zero is what a reset announces, and it must not earn a star even where a
            // mark is 0.
            if (score == 0 || Game.m_gameContext.levelDef is not { scores: var marks })
            {
                return;
            }

            // One announcement can pass several marks: with marks 100, 200, 300, no stars yet and
            // a score of 250, stars 0 and 1 start together and the count ends at 2. The length
            // check stops the loop after the last mark.
            while (m_bubbleSystem.m_starCount < marks.Length && score >= marks[m_bubbleSystem.m_starCount])
            {
                var starIndex = m_bubbleSystem.m_starCount++;
                if (!Game.m_gameContext.isBlackTheme)
                {
                    m_bubbleSystem.StartRoutine(AddStarCo(starIndex));
                }
            }
        }

        private IEnumerator<Wait> AddStarCo(int starIndex)
        {
            yield return Wait.Frame;
            var star = TakeStar();
            star.Scaled(kFirstScale).Node.Position = Game.m_turret.GetSlotPosition(0);

            var flight = star.StartRoutine(FlyCo(star, starIndex));
            // The wait also ends when the game stops being started, so the tweens are stopped
            // before the star is queued; otherwise they would go on moving a star that is idle or
            // reused.
            yield return Wait.While(() => flight.IsRunning && Game.m_gameContext.gameIsStarted);
            Tween.StopAll(star.Node);
            m_idleStars.Enqueue(star.Hidden());
        }

        private StarCollectEffect TakeStar()
        {
            if (!m_idleStars.TryDequeue(out var star))
            {
                return BubbleResource.Instance.m_starCollectEffectPrefab.Spawn(m_bubbleSystem.m_rootTransform);
            }

            // Last among its siblings, as a new star would be, so that it is drawn over what came before it.
            star.m_renderer.Enabled = true;
            star.Node.LocalRotation = 0;
            star.Node.SiblingIndex = int.MaxValue;
            star.Node.SetActive(true);
            return star;
        }

        private IEnumerator<Wait> FlyCo(StarCollectEffect star, int starIndex)
        {
            var node = star.m_transform;
            node.TweenScale(1, kGrowSeconds);
            node.TweenRotation(360, kSpinSeconds);
            // Only the rise is awaited. The spin lasts 0.4 seconds longer and so runs on into the
            // path.
            yield return Wait.For(node.TweenLocalY(node.LocalPosition.Y + kRise, kRiseSeconds));

            var bar = Game.m_hud.m_topBar.m_scoreProgressbar;
            var target = bar.GetStarPosition(starIndex);
            // The side is random but the offset is at least 1, so the path bends visibly and is
            // never straight.
            var swerve = (Rng.Value > 0.5f ? -1 : 1) * Rng.Range(kLeastSwerve, kMostSwerve);
            var middle = (node.Position + target) / 2 + new Vector2(swerve, 0);
            node.TweenPath([node.Position, middle, target], kSpeed).BySpeed();
            yield return Wait.While(() => Tween.IsAnimating(node));

            star.m_particleOnReach.Play();
            bar.LightenStar(starIndex, star.m_renderer.WorldBounds.Width);
            // Only the sprite goes; the node stays active until the particles have died out.
            // TakeStar turns the sprite on again.
            star.m_renderer.Enabled = false;
            yield return Wait.While(() => star.m_particleOnReach.IsAlive);
        }
    }
}
