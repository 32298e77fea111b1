namespace Morva.BubbleGameNS;

/// <summary>Names the renderer of a lid that is part of a template.</summary>
public sealed class BubbleBlocker : Component
{
    public WorldSprite m_renderer;
}
