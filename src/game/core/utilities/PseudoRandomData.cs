using System.Runtime.InteropServices;

namespace Morva;

/// <summary>
/// A weighted picker that avoids long droughts: every value that loses a pick gains weight, and the winner drops back
/// to its base weight.
/// </summary>
public sealed class PseudoRandomData<T>
{
    /// <summary>One value to pick from.</summary>
    public sealed class DataInfo(T number, float baseP)
    {
        public readonly T number = number;
        public readonly float baseP = baseP;

        /// <summary>The picks that this value has lost since it last won.</summary>
        public int reward;

        /// <summary>Its weight in the current pick.</summary>
        public float calculatedBaseP;
    }

    /// <summary>How much of its base weight a value gains with each pick it loses.</summary>
    public float m_reward = 1;

    private readonly List<DataInfo> m_data = [];
    private readonly List<DataInfo> m_dataToPick = new(10);
    private XorShiftRandom m_random;
    private bool m_isInited;

    /// <summary>Adds a value. One that is added twice counts as two entries.</summary>
    public void AddNumber(T number, float propability) => m_data.Add(new DataInfo(number, propability));

    public bool HasNumber(T number) => IndexOf(number) >= 0;

    public void RemoveNumber(T number)
    {
        if (IndexOf(number) is >= 0 and var index)
        {
            m_data.RemoveAt(index);
        }
    }

    public IEnumerable<T> GetNumbers() => m_data.Select(entry => entry.number);

    public List<T> GetNumberList() => [.. GetNumbers()];

    public int GetCount() => m_data.Count;

    public void Clear() => m_data.Clear();

    public void ResetReward() => m_data.ForEach(entry => entry.reward = 0);

    /// <summary>Picks among the values that are allowed and not ignored. An empty list is no filter.</summary>
    public T Pick(List<T>? allowList, T[] ignoreList) => PickFiltered(CollectionsMarshal.AsSpan(allowList), ignoreList);

    public T PickWithIgnore(T[] ignoreList) => PickFiltered([], ignoreList);

    public T PickWithAllow(T[] allowList) => PickFiltered(allowList, []);

    /// <summary>Picks among all values, with the weights that the last filtered pick left them.</summary>
    public T Pick() => Pick(m_data);

    /// <summary>Picks among weighed candidates; with none, any value of the picker will do.</summary>
    /// <exception cref="InvalidOperationException">The picker holds no value at all.</exception>
    public T Pick(List<DataInfo> data)
    {
        SeedOnce();
        if (data.Count == 0)
        {
            Log.Error("No Random Data to Pick, fall back to Random");
            return m_data.Count > 0
                ? m_data[m_random.NextIndex(m_data.Count)].number
                : throw new InvalidOperationException("The picker holds no values.");
        }

        var winner = DrawWinner(data);
        foreach (var entry in data)
        {
            entry.reward = entry == winner ? 0 : entry.reward + 1;
        }

        return winner.number;
    }

    private T PickFiltered(ReadOnlySpan<T> allowed, ReadOnlySpan<T> ignored)
    {
        m_dataToPick.Clear();
        foreach (var entry in m_data)
        {
            if (!ignored.Contains(entry.number) && (allowed.IsEmpty || allowed.Contains(entry.number)))
            {
                entry.calculatedBaseP = entry.baseP * (m_reward * entry.reward + 1);
                m_dataToPick.Add(entry);
            }
        }

        return Pick(m_dataToPick);
    }

    private DataInfo DrawWinner(List<DataInfo> data)
    {
        var total = 0f;
        foreach (var entry in data)
        {
            total += entry.calculatedBaseP;
        }

        var draw = total * m_random.NextFraction();
        var start = 0f;
        foreach (var entry in data)
        {
            if (start <= draw && draw < start + entry.calculatedBaseP)
            {
                return entry;
            }

            start += entry.calculatedBaseP;
        }

        // All weights are 0, or rounding has left the draw past the end.
        return data[^1];
    }

    private void SeedOnce()
    {
        if (!m_isInited)
        {
            // The shared generator tells pickers of one frame apart, and keeps a seeded run repeatable.
            var identity = Rng.Next();
            m_random = new XorShiftRandom((uint)(long)(Time.Now * 1000f + identity));
            m_isInited = true;
        }
    }

    private int IndexOf(T number) =>
        m_data.FindIndex(entry => EqualityComparer<T>.Default.Equals(entry.number, number));
}
