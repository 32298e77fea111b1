namespace Morva;

/// <summary>The store and service identifiers of an iPhone build. The desktop has none, so all are empty.</summary>
public sealed class GameConfigOld
{
    public string storeAppId = "";
    public string adAppId = "";
    public string bannerAdId = "";
    public string interstitialAdId = "";
    public string rewardVideoAdId = "";
    public string attributionTrackerId = "";
    public string eventTrackerId = "";

    public static GameConfigOld Instance => Assets.Load("GameConfig", () => new GameConfigOld());
}
