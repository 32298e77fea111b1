namespace Morva.BubbleGameNS;

/// <summary>
/// The pieces that the level's display is built from. Unlike the popups' kit, they measure in world units.
/// </summary>
internal static class HudParts
{
    public static Color Ink => Color.Hex(0x2b1d52);

    /// <summary>A canvas that stays where it is put, above the board.</summary>
    public static Node Canvas(string name, int sortingOrder)
    {
        var node = new Node(name);
        node.Add(new Canvas
        {
            Mode = CanvasMode.World,
            SortingLayer = SceneSorting.kAboveBoard,
            SortingOrder = sortingOrder,
        });
        return node;
    }

    extension(Node parent)
    {
        /// <summary>A sprite at its own size in the world.</summary>
        public Image Art(string spriteName) => parent.Art(Sprite.Load(spriteName));

        public Image Art(Sprite sprite) => parent
            .AddNode(new Image { Sprite = sprite, SliceScale = 1 / Sprite.kPixelsPerUnit })
            .Pivoted(sprite.Pivot).Sized(sprite.Size.X, sprite.Size.Y);

        /// <summary>One line of white, outlined text.</summary>
        public Label Number(string name, float size) =>
            parent.AddNode(new Label { Style = new TextStyle(size, Color.White).Outlined(Ink), Wrap = false }, name);

        /// <summary>A button with a picture on it.</summary>
        public KitButton ArtButton(string name, string spriteName)
        {
            var button = parent.Pressable(name, 0.8f, 0.8f);
            button.Face.Art(spriteName);
            return button;
        }

        /// <summary>Rays of light behind something that wants to be noticed.</summary>
        public Image Sunburst(float size) => parent.Art("kit/sunburst").Sized(size, size);
    }
}
