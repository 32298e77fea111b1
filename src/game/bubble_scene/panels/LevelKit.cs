namespace Morva.BubbleGameNS;

/// <summary>Pieces of layout that several of the level's popups share.</summary>
internal static class LevelKit
{
    public const string kHappyDog = "dog/portrait_happy";
    public const string kSadDog = "dog/portrait_sad";

    /// <summary>The height of a popup's footer that holds an offer.</summary>
    public const float kOfferRoom = 230;

    /// <summary>Lets the kit's pieces of a finished panel take the look of a hard level.</summary>
    public static PanelSkin Skinned(this Sheet sheet)
    {
        foreach (var (image, sprites) in Kit.Skins(sheet.Root, Theme.Normal, Theme.Hard))
        {
            image.Node.Add(new PanelSkinImage { m_image = image, m_skinSprites = sprites });
        }

        return sheet.Root.Add<PanelSkin>();
    }

    /// <summary>The player's coins under the level's top bar, with the button that leads to the shop.</summary>
    public static Button ShopButton(this Popup popup) =>
        popup.Content.CoinCounter(300).Pinned(Anchor.TopLeft, 196, -176).Node.PlusButton().Named("ShopButton");

    /// <summary>Three bubbles in a heap, which stand for the goal of popping them all.</summary>
    public static Node BubbleHeap(this Node parent, float size) => parent.Picture("meta/bubble_cluster", size).Node;

    public static Node Gem(this Node parent, float size) => parent.Picture("items/gem", size).Node;

    /// <summary>A picture above some sentences, in a column of its own so that both can be hidden.</summary>
    public static Node Notice(this Node parent, string art, Words words)
    {
        var notice = parent.Column(spacing: 16);
        notice.Picture(art, 270).Swaying(3);
        notice.Paragraph(words);
        return notice;
    }
}
