/// <summary>
/// A name that compares by number. Each text gets the next slot when it is first seen, so slots differ from run to run
/// and only the text is stored.
/// </summary>
public struct EName : IEquatable<EName>, IRecordHooks
{
    private const string kInvalidName = "Invalid";

    private static readonly Dictionary<string, int> s_keySlotDict = [];
    private static readonly List<string> s_indexList = [];

    /// <summary>The slot, from 1; 0 for the invalid name.</summary>
    [NotStored] public int index;

    public string name;

    public EName(string n)
    {
        name = string.Intern(n);
        index = GetSlot(name);
    }

    /// <summary>The name in that slot, or the invalid name when the slot is not taken.</summary>
    public EName(int index)
    {
        var isTaken = index >= 1 && index <= s_indexList.Count;
        this.index = isTaken ? index : 0;
        name = isTaken ? s_indexList[index - 1] : kInvalidName;
    }

    public static implicit operator int(EName value) => value.index;

    public static implicit operator string(EName value) => value.name;

    public static bool operator ==(EName left, EName right) => left.Equals(right);

    public static bool operator !=(EName left, EName right) => !left.Equals(right);

    public static int operator -(EName left, EName right) => left.index - right.index;

    public static int GetSlot(string text)
    {
        if (!s_keySlotDict.TryGetValue(text, out var slot))
        {
            s_indexList.Add(text);
            s_keySlotDict[text] = slot = s_indexList.Count;
        }

        return slot;
    }

    public readonly bool IsValid() => index != 0;

    public readonly bool Equals(EName other) => index == other.index;

    public override readonly bool Equals(object? obj) => obj is EName other && Equals(other);

    public override readonly int GetHashCode() => index;

    public override readonly string ToString() => name;

    readonly void IRecordHooks.OnBeforeWrite()
    {
    }

    void IRecordHooks.OnAfterRead() => this = string.IsNullOrEmpty(name) ? new EName(0) : new EName(name);
}
