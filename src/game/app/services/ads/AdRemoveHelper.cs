namespace Morva;

/// <summary>Whether the player is rid of the ads. The host keeps the flag between runs.</summary>
public static class AdRemoveHelper
{
    public static bool s_isAdRemoved { get; private set; }

    public static bool IsAdRemoved() => s_isAdRemoved;

    public static void UpdateAdIsRemoved() => s_isAdRemoved = PlatformSupport.Instance.IsAdRemoved();

    public static void RemoveAd(bool remove)
    {
        PlatformSupport.Instance.RemoveAd(remove);
        s_isAdRemoved = remove;
    }
}
