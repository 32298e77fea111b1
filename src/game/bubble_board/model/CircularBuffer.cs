namespace Morva;

/// <summary>A fixed ring of reusable items, addressed by indices that only grow.</summary>
public sealed class CircularBuffer<T>(int count)
    where T : new()
{
    private const int kEmpty = -1;

    private readonly T[] m_data = [.. Enumerable.Range(0, count).Select(_ => new T())];

    public int m_headIndex { get; private set; } = kEmpty;
    public int m_tailIndex { get; private set; } = kEmpty;
    public int Count => m_headIndex == kEmpty ? 0 : m_headIndex - m_tailIndex + 1;
    public T? HeadData => GetData(m_headIndex);
    public T? TailData => GetData(m_tailIndex);

    /// <summary>Advances the head, giving up the oldest item when the ring is full.</summary>
    public void MoveToNext()
    {
        if (Count == 0 || Count >= m_data.Length)
        {
            m_tailIndex++;
        }

        m_headIndex++;
    }

    public T? GetData(int index) =>
        Count > 0 && index >= m_tailIndex && index <= m_headIndex ? m_data[index % m_data.Length] : default;

    /// <summary>Empties the ring; the items are kept for reuse.</summary>
    public void Reset() => m_headIndex = m_tailIndex = kEmpty;
}
