namespace Morva;

/// <summary>
/// What the host provides beside its bridge. It fills these in before the "App" scene loads; the game does without
/// whatever it leaves out.
/// </summary>
public static class HostServices
{
    public static IStoreService? Store { get; set; }

    public static IStatisticsService? Statistics { get; set; }

    public static IUsageTracker? UsageTracker { get; set; }

    /// <summary>
    /// The SHA-256 digest of the debug password, in hexadecimal. Without one, no password is accepted.
    /// </summary>
    public static string? DebugDigest { get; set; }

    public static Action<string>? LinkOpener { get; set; }

    internal static bool HasDeviceServices =>
        PlatformSupport.Instance.CastToPlatform<AndroidPlatformSupport>()?.IsGooglePlayServicesAvailable() ?? false;

    /// <summary>Shows the player what is at that address, in whatever way the host has.</summary>
    public static void OpenLink(string address) => LinkOpener?.Invoke(address);
}
