namespace Morva;

/// <summary>Remembers the device's country, asking the host until it gives one.</summary>
public sealed class GeoSystem : GameSystem<GeoSystem>
{
    private string? m_countryCode;

    public void InitGeo() => m_countryCode ??= PlatformSupport.Instance.GetDeviceCountryCode();

    public string? GetCountryCode()
    {
        InitGeo();
        return m_countryCode;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitGeo();
    }
}
