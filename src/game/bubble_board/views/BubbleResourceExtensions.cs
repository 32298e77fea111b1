namespace Morva.BubbleGameNS;

/// <summary>Lookups that combine the fields of the <see cref="BubbleResource"/>.</summary>
public static class BubbleResourceExtensions
{
    public static Sprite GetBlockerSprite(this BubbleResource resource, bool close) =>
        resource.m_blockerSprites[close ? 0 : ^1];
}
