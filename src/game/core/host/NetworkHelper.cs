namespace Morva;

/// <summary>Tells whether the device has a network.</summary>
public static class NetworkHelper
{
    public static bool HasInternet() => Runtime.IsNetworkReachable;
}
