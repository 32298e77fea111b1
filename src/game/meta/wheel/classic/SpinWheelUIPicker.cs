namespace Morva.SpinWheelNS;

/// <summary>The flap above a wheel. Each passing peg bends it aside, and it flicks back on a spring.</summary>
public sealed class SpinWheelUIPicker : Component
{
    /// <summary>For how many degrees of the board's turn a peg touches the flap.</summary>
    private const float kContactAngle = 7;

    /// <summary>How far past the top a peg is when the flap slips off it.</summary>
    private const float kReleaseAngle = 5;

    private const float kLargestBend = 30;
    private const float kStiffness = 600;
    private const float kDamping = 20;

    public Node m_board;
    public int m_pegCount;

    private float m_lastPhase;
    private float m_swingSpeed;

    protected override void OnPhysicsStep()
    {
        m_swingSpeed -= (kStiffness * Node.LocalRotation + kDamping * m_swingSpeed) * Time.kPhysicsStep;
        Node.LocalRotation += m_swingSpeed * Time.kPhysicsStep;
    }

    protected override void OnLateUpdate()
    {
        // The phase counts down the degrees until the next peg lets go; a fast board can skip the contact entirely.
        float phase = Maths.Repeat(m_board.LocalRotation + kReleaseAngle, WheelMath.kFullTurn / m_pegCount);
        float bend = phase > m_lastPhase + kContactAngle ? kLargestBend : kLargestBend * (1 - phase / kContactAngle);
        m_lastPhase = phase;
        if (bend > 0 && bend > Node.LocalRotation)
        {
            Node.LocalRotation = bend;
            m_swingSpeed = 0;
        }
    }
}
