namespace Morva.Host;

/// <summary>A strip along the top or bottom edge where a phone would show a banner. It takes no input.</summary>
public sealed class BannerCard : Component
{
    /// <summary>In reference pixels. The level leaves this much room below its controls.</summary>
    public const float kHeight = 44;

    public static BannerCard Show(bool atTop)
    {
        var root = new Node(nameof(BannerCard));
        root.Add(new Canvas { SortingOrder = HostScreen.kSortingOrder - 1, TakesPointer = false });

        var edge = atTop ? Anchor.Top : Anchor.Bottom;
        var strip = root.Picture("host/banner", kHeight).Pinned(edge).Pivoted(edge).Node;
        strip.Text("Host_Banner", TextStyles.On(Tone.Teal, 28), 800);
        return Scenes.Persistent.Root.AddChild(root.Add(new BannerCard()));
    }
}
