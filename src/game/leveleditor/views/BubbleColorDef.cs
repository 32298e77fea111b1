namespace Morva.BubbleEditorNS;

/// <summary>The look of one bubble colour in the editor.</summary>
public sealed record BubbleColorDef(
    Sprite colorSprite,
    Sprite extraColorSprite,
    Sprite collectableSprite,
    Sprite fragileColorSprite,
    Color color,
    ColorGradient gradient)
{
    public Sprite? GetByIndex(int index) =>
        new[] { colorSprite, extraColorSprite, collectableSprite }.ElementAtOrDefault(index);
}
