namespace MrvGame;

/// <summary>Measures the swipe at the end of a drag from its last two movements.</summary>
public sealed class VelocityRecorder
{
    private const int kSampleCount = 2;

    // The cosine of 60 degrees: anything that close to an axis counts as a swipe along it.
    private const float kAlignment = 0.5f;

    private readonly List<(Vector2 Delta, float ClickTime)> m_dataList = [];

    public enum SwipeType
    {
        None,
        Left,
        Right,
        Up,
        Down,
    }

    public SwipeType m_swipeType { get; private set; }

    /// <summary>The pointer's speed in screen units a second.</summary>
    public float m_velocity { get; private set; }

    public void StartRecord()
    {
        m_dataList.Clear();
        m_swipeType = SwipeType.None;
        m_velocity = 0;
    }

    public void AddData(Vector2 delta, float clickTime)
    {
        m_dataList.Add((delta, clickTime));
        if (m_dataList.Count > kSampleCount)
        {
            m_dataList.RemoveAt(0);
        }
    }

    public void StopRecord()
    {
        if (m_dataList is not [var first, var last] || last.ClickTime == first.ClickTime)
        {
            return;
        }

        Vector2 movement = first.Delta + last.Delta;
        m_velocity = movement.Length() / (last.ClickTime - first.ClickTime);
        m_swipeType = movement.Normalized() switch
        {
            { X: >= kAlignment } => SwipeType.Right,
            { X: <= -kAlignment } => SwipeType.Left,
            { Y: >= kAlignment } => SwipeType.Up,
            _ => SwipeType.Down,
        };
    }
}
