namespace Morva.BubbleGameNS;

/// <summary>An extra layer on a bubble, on loan from the factory: a nail, a lid, wings or ink.</summary>
public sealed class BubbleSpriteRendererHolder(WorldSprite spriteRenderer)
{
    public readonly WorldSprite spriteRenderer = spriteRenderer;

    public Node transform => spriteRenderer.Node;
}
