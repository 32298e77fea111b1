/*
 * Moves a single elf by adding up two motions, a noise-driven wander and a straight flight to its
 * bubble. The controller calls Init, SetWander and ShowEnterAnimation, later SetTarget, and drives
 * everything through Tick. The elf leaves either by reaching its bubble or through ExitCo, and
 * both ways end in the controller, which drops and destroys it.
 */
namespace Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

/// <summary>One elf of a <see cref="RewardFireElfEffect"/>, which ticks it.</summary>
public sealed class RewardFireElfEffect_FireElf : Component
{
    private const float kSpeed = 5;
    private const float kWanderReach = 0.5f;
    private const float kHomingDistance = 1;
    private const float kArrivalDistance = 0.001f;
    private const float kFadeSeconds = 0.25f;

    private WorldSprite m_renderer;
    private ParticleEmitter m_particleSystem;
    private RewardFireElfEffect m_effectController;
    private OnBoardBubble? m_targetBubble;
    private float m_idleTimeBeforeFindGotoTarget;
    private bool m_isWander;
    private float m_wanderTime;
    private Vector2 m_wanderStartPos;
    /// <summary>
    /// Null until the first wander tick, which therefore moves the elf by nothing.
    /// </summary>
    private Vector2? m_lastNoisePosition;

    public static RewardFireElfEffect_FireElf Create()
    {
        var node = new Node("FireElf");
        var embers = Particles.Trail(Color.Hex(0xffb43c)).With(trail => trail.Loops = true);
        return node.Add(new RewardFireElfEffect_FireElf
        {
            m_particleSystem = node.AddNode(embers),
            m_renderer = node.AddNode(new WorldSprite { Sprite = Sprite.Load("items/fire_elf") }).Scaled(0.8f),
        });
    }

    public void Init(RewardFireElfEffect controller)
    {
        m_effectController = controller;
        m_renderer.Color = Color.White.WithAlpha(0);
        m_particleSystem.Node.SetActive(false);
    }

    public void SetWander()
    {
        m_isWander = true;
        m_wanderStartPos = new Vector2(Rng.Value, Rng.Value);
        m_wanderTime = 0;
        m_lastNoisePosition = null;
    }

    public void ClearWander() => m_isWander = false;

    public void SetTarget(OnBoardBubble bubble)
    {
        m_targetBubble = bubble;
        // The random delay makes the elves set off at slightly different moments, wandering until
        // then.
        m_idleTimeBeforeFindGotoTarget = Rng.Range(0.3f, 0.5f);
    }

    public bool HasTarget() => m_targetBubble != null;

    public void ClearTarget() => m_targetBubble = null;

    /// <summary>
    /// A missing target also fails the pattern, so Tick asks HasTarget first to tell a lost bubble
    /// from none given.
    /// </summary>
    public bool IsTargetValid() =>
        m_targetBubble is { isMarkedTobeRemoved: false, wing: null or { m_isFlying: false } };

    public void ShowEnterAnimation() => StartRoutine(EnterCo());

    public void ShowExitAnimation() => StartRoutine(ExitCo());

    public void Tick()
    {
        if (HasTarget() && !IsTargetValid())
        {
            // Clearing the target makes this branch run once; otherwise each later tick would
            // start another exit routine.
            ClearTarget();
            RewardFireElfEffect.OnTargetInvalid(this);
            return;
        }

        if (m_targetBubble != null)
        {
            m_idleTimeBeforeFindGotoTarget -= Time.Delta;
            if (m_idleTimeBeforeFindGotoTarget <= 0)
            {
                TickGotoTarget(m_targetBubble);
            }
        }

        if (m_isWander)
        {
            TickWander();
        }
    }

    private void TickGotoTarget(OnBoardBubble target)
    {
        // Read anew on each tick, so the elf follows a bubble that moves.
        var destination = target.View.Node.Position;
        Node.Position = Maths.MoveTowards(Node.Position, destination, kSpeed * Time.Delta);
        var distance = Vector2.Distance(Node.Position, destination);
        if (distance < kHomingDistance)
        {
            // Within one unit the wander stops, or its offsets could keep the elf from coming
            // within the tiny arrival distance. It also means Tick does no wander step after
            // OnTargetReach has destroyed the node.
            ClearWander();
        }

        if (distance < kArrivalDistance)
        {
            m_effectController.OnTargetReach(this, target);
        }
    }

    private void TickWander()
    {
        var sample = kWanderReach * Noise.Wander(m_wanderStartPos, m_wanderTime);
        // Only the change in noise is added, so the wander blends with the flight: samples of 0.2
        // and then 0.25 move the elf by 0.05.
        Node.LocalPosition += sample - (m_lastNoisePosition ?? sample);
        m_lastNoisePosition = sample;
        m_wanderTime += Time.Delta;
    }

    private IEnumerator<Wait> EnterCo()
    {
        m_renderer.TweenAlpha(1, kFadeSeconds);
        // Slightly longer than the fade, so the embers start when the elf is fully visible.
        yield return Wait.Seconds(0.3f);
        m_particleSystem.Node.SetActive(true);
        m_particleSystem.Play();
    }

    private IEnumerator<Wait> ExitCo()
    {
        var fade = m_renderer.TweenAlpha(0, kFadeSeconds);
        yield return Wait.Seconds(0.2f);
        // The embers loop, so they must be stopped before the wait for them to die can end.
        m_particleSystem.Stop();
        yield return Wait.While(() => m_particleSystem.IsAlive || fade.IsRunning);
        m_effectController.OnTargetExit(this);
    }
}
