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

        private BubbleSystem m_bubbleSystem;

        private BubbleGame Game => m_bubbleSystem.m_bubbleGame;

        public void Init(BubbleSystem bubbleSystem)
        {
            m_bubbleSystem = bubbleSystem;
            bubbleSystem.m_onScoreChangeEvent += OnScoreChange;
        }

        private void OnScoreChange(int score)
        {
            if (score == 0 || Game.m_gameContext.levelDef is not { scores: var marks })
            {
                return;
            }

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
            var star = BubbleResource.Instance.m_starCollectEffectPrefab.Spawn(m_bubbleSystem.m_rootTransform);
            star.Scaled(kFirstScale).Node.Position = Game.m_turret.GetSlotPosition(0);

            var flight = star.StartRoutine(FlyCo(star, starIndex));
            yield return Wait.While(() => flight.IsRunning && Game.m_gameContext.gameIsStarted);
            star.Hidden().Node.Destroy();
        }

        private IEnumerator<Wait> FlyCo(StarCollectEffect star, int starIndex)
        {
            var node = star.m_transform;
            node.TweenScale(1, kGrowSeconds);
            node.TweenRotation(360, kSpinSeconds);
            yield return Wait.For(node.TweenLocalY(node.LocalPosition.Y + kRise, kRiseSeconds));

            var bar = Game.m_hud.m_topBar.m_scoreProgressbar;
            var target = bar.GetStarPosition(starIndex);
            var swerve = (Rng.Value > 0.5f ? -1 : 1) * Rng.Range(kLeastSwerve, kMostSwerve);
            var middle = (node.Position + target) / 2 + new Vector2(swerve, 0);
            node.TweenPath([node.Position, middle, target], kSpeed).BySpeed();
            yield return Wait.While(() => Tween.IsAnimating(node));

            star.m_particleOnReach.Play();
            bar.LightenStar(starIndex, star.m_renderer.WorldBounds.Width);
            star.m_renderer.Enabled = false;
            yield return Wait.While(() => star.m_particleOnReach.IsAlive);
        }
    }
}
