namespace Morva.Host;

/// <summary>What the host keeps for the player between runs.</summary>
internal sealed class Entitlements
{
    public bool adsRemoved;
    public bool goldenAim;
    public List<string> beginnerPacks = [];

    private bool m_isDirty;

    private static string FilePath => Path.Combine(Runtime.SaveDirectory, "entitlements.json");

    public static Entitlements Load() => FileIoUtility.ReadRecord<Entitlements>(FilePath) ?? new Entitlements();

    public void Change(Action<Entitlements> change)
    {
        change(this);
        m_isDirty = true;
        Save();
    }

    /// <summary>Writes the file if it is behind. After a failure the next save tries again.</summary>
    public void Save() => m_isDirty = m_isDirty && !FileIoUtility.SaveRecord(FilePath, this);
}
