namespace Morva;

/// <summary>
/// Keeps a decoration gently alive on real time. It is no tween, so nothing that waits for an animation to end ever
/// waits for it.
/// </summary>
public sealed class IdleMotion(IdleMotion.Kind kind, float amount, float period, float phase) : Component
{
    private float m_time;
    private float m_lastWave;
    private Vector2 m_restScale;

    public enum Kind
    {
        Spin,
        Sway,
        Bob,
        Breathe,
        Twinkle,
    }

    private float Wave => MathF.Sin((m_time / period + phase) * MathF.Tau);

    protected override void OnCreate() => m_restScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        m_time = (m_time + Time.UnscaledDelta) % period;
        float wave = Wave;
        switch (kind)
        {
            case Kind.Spin:
                Node.LocalRotation = amount * m_time / period;
                break;
            case Kind.Sway:
                Node.LocalRotation += amount * (wave - m_lastWave);
                break;
            case Kind.Bob:
                Node.AnchoredPosition += new Vector2(0, amount * (wave - m_lastWave));
                break;
            case Kind.Breathe:
                Node.LocalScale = m_restScale * (1 + amount * wave);
                break;
            case Kind.Twinkle:
                Node.LocalScale = m_restScale * (0.25f + 0.75f * MathF.Max(wave, 0));
                break;
        }

        m_lastWave = wave;
    }
}
