namespace Morva;

/// <summary>Asks the host for an ad that fits into a <see cref="NativeUIFrame"/>.</summary>
public static class NativeAdHelper
{
    public static bool HasNativeAd() => NetworkHelper.HasInternet() && PlatformSupport.Instance.HasNativeAd();
}
