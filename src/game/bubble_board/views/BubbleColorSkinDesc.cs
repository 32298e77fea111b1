namespace Morva.BubbleGameNS;

/// <summary>The look of one bubble colour.</summary>
public sealed class BubbleColorSkinDesc
{
    public required Sprite baseSprite;

    /// <summary>Laid over a bubble whose second colour this is.</summary>
    public required Sprite extraPigmentSprite;

    public required Sprite gemSprite;

    /// <summary>A chameleon that demands this colour.</summary>
    public required Sprite fragileColorSprite;

    /// <summary>The tint of effects and of the aim guide.</summary>
    public Color color;

    /// <summary>From the colour's highlight to the colour itself.</summary>
    public ColorGradient gradient;

    public Sprite? GetByIndex(int index) => index switch
    {
        0 => baseSprite,
        1 => extraPigmentSprite,
        2 => gemSprite,
        _ => null,
    };
}
