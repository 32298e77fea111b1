namespace Morva.Host;

/// <summary>What the host keeps for the player between runs.</summary>
internal sealed class Entitlements
{
    public bool adsRemoved;
    public bool goldenAim;
    public List<string> beginnerPacks = [];

    private static string FilePath => Path.Combine(Runtime.SaveDirectory, "entitlements.json");

    public static Entitlements Load() => FileIoUtility.ReadRecord<Entitlements>(FilePath) ?? new Entitlements();

    public void Change(Action<Entitlements> change)
    {
        change(this);
        FileIoUtility.SaveRecord(FilePath, this);
    }
}
