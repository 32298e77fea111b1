namespace Morva;

// The icon that stands for a whole reward: a copy of a picture in the paying popup, which starts exactly over it.
public sealed partial class GameItemCollectEffect
{
    public static Node CreateIconObject(Image image) => CopyOver(image, image.Sprite!);

    public static Node CreateIconObject(WorldSprite sourceSpriteRenderer) =>
        CopyOver(sourceSpriteRenderer, sourceSpriteRenderer.Sprite!);

    /// <summary>Gathers icons under one new parent at their middle, without moving them.</summary>
    public static Node CombineIcon(params Node[] icons)
    {
        Rect span = Rect.FromCenter(icons[0].Position, Vector2.Zero);
        span = icons.Aggregate(span, (bounds, icon) => bounds.Including(icon.Position));
        Node group = Scenes.Active.Root.AddChild("RewardIcons");
        group.Position = span.Center;
        foreach (Node icon in icons)
        {
            icon.SetParent(group, keepWorld: true);
        }

        return group;
    }

    private static Node CopyOver(Graphic source, Sprite sprite)
    {
        Rect bounds = source.WorldBounds;
        Node icon = Scenes.Active.Root.AddNode(new WorldSprite { Sprite = sprite }, "RewardIcon").Node;
        icon.Position = bounds.Center;
        return icon.Scaled(bounds.Width / sprite.Size.X);
    }

    /// <summary>Takes the icon over so that it moves and grows about the middle of what it shows.</summary>
    private void HoldByItsCentre(Node icon)
    {
        Rect? all = null;
        foreach (Graphic graphic in icon.FindAllBelow<Graphic>())
        {
            all = all is { } sofar ? sofar.Union(graphic.WorldBounds) : graphic.WorldBounds;
        }

        m_iconContainerTransform.Position = all!.Value.Center;
        icon.SetParent(m_iconContainerTransform, keepWorld: true);
    }
}
