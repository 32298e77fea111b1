namespace Morva.Host;

/// <summary>A card that fills the screen where a phone would show an ad. It stays until it is closed.</summary>
public sealed class InterstitialCard : HostScreen
{
    public static InterstitialCard Show()
    {
        var card = new InterstitialCard();
        var root = card.BuildMeadow("Host_AdTitle", "CloseAdButton");
        root.Picture("app/logo", 400).At(0, 290).Bobbing();
        root.Picture("dog/waving", 520).Pivoted(Anchor.Bottom).At(0, -450).Breathing(0.012f, 3);
        root.Plate(940, 270).Pinned(Anchor.Bottom, 0, 320).Text("Host_AdNotice", TextStyles.OnArt(44), 840, 210);
        return Scenes.Persistent.Root.AddChild(card);
    }
}
