namespace Morva.BubbleEditorNS;

/// <summary>Picks the sprite for a state.</summary>
public static class EditorResourceExtensions
{
    public static Sprite GetBlockerSprite(this EditorResource resource, bool close) =>
        resource.m_blockerSprites[close ? 0 : ^1];
}
