namespace Morva.BubbleGameNS;

/// <summary>Names the renderer of a lid that is part of a template.</summary>
public sealed class BubbleBlocker : Component
{
    public SpriteRenderer m_renderer;
}
