namespace Morva;

/// <summary>The device's country and the remote switches, read from the host once at start-up.</summary>
public sealed class OnlineParamManager
{
    private const string kDefaultCountry = "us";

    public const string kCountryReviveKey = "countryrevive";

    public const string kNoAdsKey = "no_ads";

    /// <summary>Every remote parameter that the game reads.</summary>
    public static readonly IReadOnlyList<string> ParameterKeys = [kCountryReviveKey, kNoAdsKey];

    private static OnlineParamManager? sInstance;

    public static OnlineParamManager Instance => sInstance ??= new OnlineParamManager();

    /// <summary>Whether buying a product that is marked to remove the ads really removes them.</summary>
    public static bool s_isAnyIapRemoveAd { get; private set; }

    public bool m_canReviveWithIap { get; private set; }

    public string m_countryCode { get; private set; } = kDefaultCountry;

    /// <summary>The countries where a revive may be bought, as received.</summary>
    public string m_countryReviveCode { get; private set; } = "";

    public void Init()
    {
        var host = PlatformSupport.Instance;
        string? country = host.GetDeviceCountryCode();
        m_countryCode = string.IsNullOrEmpty(country) ? kDefaultCountry : country.ToLowerInvariant();
        Log.Info("CountryCode is " + m_countryCode);

        m_countryReviveCode = host.GetOnlineParam(kCountryReviveKey)?.ToLowerInvariant() ?? "";
        Log.Info("countryRevive is " + m_countryReviveCode);
        ParseCountryReveve(m_countryReviveCode);

        string? noAds = host.GetOnlineParam(kNoAdsKey);
        s_isAnyIapRemoveAd = string.IsNullOrEmpty(noAds) ? Runtime.Platform != Platform.IPhone : noAds == "1";
    }

    public void ParseCountryReveve(string countryRevive) =>
        m_canReviveWithIap |= countryRevive.Split(',').Contains(m_countryCode);
}
