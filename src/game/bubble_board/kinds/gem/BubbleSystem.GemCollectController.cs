namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Takes gem bubbles off the board and flies their gems to the top bar. No turn waits for a flight.
    /// </summary>
    public sealed class GemCollectController
    {
        private const float kFirstScale = 0.1f;
        private const float kGrowSeconds = 0.5f;
        private const float kSink = 0.25f;
        private const float kSinkSeconds = 1;
        private const float kSpeed = 5;
        private const float kVanishSeconds = 0.1f;

        // The shape of the way: how near is too near for a curve, how far it bends, and where.
        private const float kNear = 2;
        private const float kBend = 0.5f;
        private const float kBendAt = 3 / 7f;
        private const float kClearlyRight = 1;

        private readonly List<RunningContext> m_runningEffects = [];
        private BubbleSystem m_bubbleSystem;

        private UITopBar TopBar => m_bubbleSystem.m_bubbleGame.m_hud.m_topBar;

        public void Init(BubbleSystem bubbleSystem) => m_bubbleSystem = bubbleSystem;

        public void CollectGem(OnBoardBubble bubble)
        {
            m_bubbleSystem.m_boardManager.RemoveBubbleFromBoard(bubble, keepBubbleCollider: false);

            var resource = BubbleResource.Instance;
            var effect = resource.m_gemCollectEffectPrefab.Spawn(m_bubbleSystem.m_rootTransform).Scaled(kFirstScale);
            effect.m_transform.Position = bubble.WorldPosition;
            effect.m_renderer.Sprite = resource.GetColorDesc(bubble.def.color).gemSprite;

            var context = new RunningContext(effect, bubble);
            m_runningEffects.Add(context);
            effect.StartRoutine(CollectGem(context));
        }

        /// <summary>Ends every flight where it is, unheard and uncounted.</summary>
        public void ResetState()
        {
            while (m_runningEffects is [.., var last])
            {
                OnEffectComplete(last);
            }
        }

        private static Tween FlyTo(Node gem, Vector2 target)
        {
            var start = gem.Position;
            var way = target - start;
            if (way.Length() < kNear)
            {
                return gem.TweenPosition(target, kSpeed).BySpeed();
            }

            var middle = start + new Vector2(way.X / 2, -kBend);
            if (way.Y > kNear)
            {
                var side = way.X > kClearlyRight || Rng.Value > 0.5f ? kBend : -kBend;
                middle = start + way * kBendAt + Mathfx.Cross(way.Normalized(), side);
            }

            return gem.TweenPath([start, middle, target], kSpeed).BySpeed();
        }

        private IEnumerator<Wait> CollectGem(RunningContext effectCtx)
        {
            var (effect, bubble) = effectCtx;
            var gem = effect.m_transform;
            yield return Wait.Frame;

            var target = TopBar.GetGemDropPoint();
            m_bubbleSystem.m_effectManager.PlaySoapBubbleBurstWorld(bubble.WorldPosition, withSound: true);
            m_bubbleSystem.m_boardManager.DestroyBubbleView(bubble.View);
            gem.TweenScale(BubbleView.kScale, kGrowSeconds);
            yield return Wait.For(gem.TweenLocalY(gem.LocalPosition.Y - kSink, kSinkSeconds));
            yield return Wait.For(FlyTo(gem, target));

            AudioManager.Instance.PlayCollectItem();
            gem.TweenScale(0, kVanishSeconds);
            effect.m_particleSystem.Play();

            // Gems that a wheel or their wings have lifted off the board would be counted as collected.
            yield return Wait.Until(m_bubbleSystem.IsBoardCountable);
            TopBar.UpdateTarget();
            yield return Wait.While(() => Tween.IsAnimating(gem) || effect.m_particleSystem.IsAlive);
            OnEffectComplete(effectCtx);
        }

        private void OnEffectComplete(RunningContext runningContext)
        {
            if (runningContext.bubble.bubbleView is { } view)
            {
                m_bubbleSystem.m_boardManager.DestroyBubbleView(view);
            }

            runningContext.effect.Hidden().Node.Destroy();
            m_runningEffects.Remove(runningContext);
        }

        /// <summary>One gem in flight. The flight's routine belongs to the effect, and ends with it.</summary>
        private sealed record RunningContext(GemCollectEffect effect, OnBoardBubble bubble);
    }
}
