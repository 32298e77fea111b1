namespace Morva.BubbleGameNS;

/// <summary>
/// Pulls a bubble's view back to its cell after a push. It is only for the eye: the cell never changes.
/// </summary>
public sealed class BubbleSpring
{
    private const float kStiffness = 150;

    /// <summary>The root of the stiffness: half of critical damping, so that a bubble wobbles once or twice.</summary>
    private const float kDamping = 12.2474f;

    private const float kRestSpeedSquared = 0.0001f;
    private const float kSecondsToSleep = 0.5f;

    public Vector2 m_targetPosition;
    public Vector2 m_position;

    // The settings of the soft constraint.
    public float m_maxForce = 10;
    public float m_frequencyHz = 2;
    public float m_springDampingRatio = 0.7f;
    public float m_invMass = 1;

    public float m_velocityDampingRatio = 0.1f;
    public Vector2 m_velocity;

    /// <summary>Whether the pull acts; a winged bubble flies without it.</summary>
    public bool m_enableSpring = true;

    private float m_sleepTime;
    private Vector2 m_force;

    /// <summary>The board's springs that may be awake, which this one joins whenever it is pushed.</summary>
    private List<BubbleSpring>? m_awakeSprings;

    /// <summary>Whether it is in that list.</summary>
    private bool m_isListed;

    // The state of the soft constraint: its softness, bias factor, position bias, gathered impulse and effective mass.
    private float m_gamma;
    private float m_beta;
    private Vector2 m_C;
    private Vector2 m_impulse;
    private float m_mass;

    public bool m_isSleep { get; private set; } = true;

    /// <summary>The bubble whose view the spring moves, once it is on a board.</summary>
    public OnBoardBubble? m_bubble { get; private set; }

    /// <summary>Gives the spring to a bubble of a board that keeps the springs that are awake in that list.</summary>
    public void Attach(OnBoardBubble bubble, List<BubbleSpring> awakeSprings)
    {
        m_bubble = bubble;
        m_awakeSprings = awakeSprings;
    }

    /// <summary>Tells the spring that the board has taken it out of its list of those that are awake.</summary>
    public void Unlist() => m_isListed = false;

    public void Reset()
    {
        m_isSleep = true;
        m_velocity = m_force = Vector2.Zero;
        m_sleepTime = 0;
    }

    /// <summary>Wakes the spring with a force that acts for the next step.</summary>
    public void AddForce(Vector2 force)
    {
        m_force += force;
        m_isSleep = false;
        if (!m_isListed && m_awakeSprings != null)
        {
            m_isListed = true;
            m_awakeSprings.Add(this);
        }
    }

    public void EnableSpring(bool enable) => m_enableSpring = enable;

    public void Tick(float dt)
    {
        if (m_isSleep)
        {
            return;
        }

        if (m_enableSpring)
        {
            SolveSpring(dt);
        }

        m_velocity = (m_velocity + m_force * dt) / (1 + m_velocityDampingRatio * dt);
        m_force = Vector2.Zero;
        if (m_velocity.LengthSquared() < kRestSpeedSquared)
        {
            m_sleepTime += dt;
            m_isSleep = m_sleepTime >= kSecondsToSleep;
        }
        else
        {
            m_sleepTime = 0;
            m_position += m_velocity * dt;
        }
    }

    public void SolveSpring(float dt) =>
        m_velocity += ((m_targetPosition - m_position) * kStiffness - m_velocity * kDamping) * dt;

    /// <summary>Begins a step of the other way to pull: a soft constraint whose force is limited.</summary>
    public void InitVelocityConstraints(Vector2 position, ref Vector2 velocity, float dt)
    {
        var angularFrequency = MathF.Tau * m_frequencyHz;
        var damping = 2 * m_springDampingRatio * angularFrequency / m_invMass;
        var stiffness = angularFrequency * angularFrequency / m_invMass;
        var hardness = dt * (damping + dt * stiffness);

        m_gamma = hardness == 0 ? 0 : 1 / hardness;
        m_beta = dt * stiffness * m_gamma;
        m_C = (position - m_targetPosition) * m_beta;
        m_mass = 1 / (m_invMass + m_gamma);
        velocity += m_invMass * m_impulse;
    }

    public void SolveVelocityConstraints(ref Vector2 velocity, float dt)
    {
        var before = m_impulse;
        m_impulse -= m_mass * (velocity + m_C + m_gamma * m_impulse);
        m_impulse = Maths.MoveTowards(Vector2.Zero, m_impulse, m_maxForce * dt);
        velocity += m_invMass * (m_impulse - before);
    }
}
