namespace Morva.DecorationNS;

/// <summary>A clock face whose hands race backwards from the present time.</summary>
public sealed class Clock : Component
{
    private const float kSpeed = -3000;

    public Node? m_secondTransform;
    public Node? m_minuteTransform;
    public Node? m_hourTransform;

    // Degrees by which each hand's art is turned.
    public float m_secondRotationOffset;
    public float m_minuteRotationOffset;
    public float m_hourRotationOffset;

    public DateTime m_dateTime { get; private set; }

    public void SetTime(DateTime dateTime) => m_dateTime = dateTime;

    public void UpdateRotation()
    {
        (int hour, int minute, int second) = (m_dateTime.Hour, m_dateTime.Minute, m_dateTime.Second);
        Point(m_hourTransform, m_hourRotationOffset + hour % 12 * 30 + minute / 60f * 30);
        Point(m_minuteTransform, m_minuteRotationOffset + minute * 6 + second / 60f * 6);
        Point(m_secondTransform, m_secondRotationOffset + second * 6);
    }

    protected override void OnEnable() => SetTime(Engine.Clock.Now);

    protected override void OnUpdate()
    {
        SetTime(m_dateTime.AddSeconds(Time.Delta * kSpeed));
        UpdateRotation();
    }

    // A hand is drawn pointing to three o'clock.
    private static void Point(Node? hand, float degreesFromTwelve) =>
        hand?.LocalRotation = 360 - (degreesFromTwelve - 90);
}
