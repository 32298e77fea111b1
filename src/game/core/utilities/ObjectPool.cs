namespace Morva;

/// <summary>
/// A stack of idle objects to reuse. It grows to as many as were ever out at once, and never shrinks.
/// </summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : class, new()
{
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;
    private readonly Stack<T> m_Stack = new();
    private readonly HashSet<T> m_idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many objects this pool has created.</summary>
    public int countAll { get; private set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (m_Stack.TryPop(out var element))
        {
            m_idle.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }

        m_ActionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>
    /// Takes an object back. One that is idle already is refused, or two holders would later share it.
    /// </summary>
    public void Release(T element)
    {
        if (!m_idle.Add(element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
