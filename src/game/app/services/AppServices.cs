namespace Morva;

/// <summary>The long-lived services of the "App" scene: sound, purchases, ads and the cloud.</summary>
public static class AppServices
{
    /// <summary>Builds them under one node, and gives <paramref name="resource"/> its two overlays.</summary>
    public static Node Create(AppResource resource)
    {
        var services = new Node("Services");
        services.AddChild(AudioManager.Create());
        services.AddNode(new MorvaIAP());
        services.AddChild(RewardVideoController.Create());
        services.AddNode(new AdBannerController());
        services.AddNode(new CloudSaveManager());
        services.AddNode(new AndroidCloudCallback());
        resource.m_iapLoadingView = services.AddChild(IapLoadingView.Create());
        resource._rewardVideoLoadingPanel = services.AddChild(RewardVideoLoadingPanel.Create().Hidden());
        return services;
    }
}
