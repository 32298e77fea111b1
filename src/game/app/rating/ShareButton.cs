namespace Morva;

/// <summary>Makes the button on its node open the host's share sheet.</summary>
public sealed class ShareButton : Component
{
    protected override void OnStart() => Node.Get<Button>().Clicked += Share;

    private static void Share()
    {
        UsageAnalytics.Custom("ShareClick");
        PlatformSupport.Instance.Share();
    }
}
