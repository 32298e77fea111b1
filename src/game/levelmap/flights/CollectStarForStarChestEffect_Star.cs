namespace Morva.LevelMapNS;

/// <summary>One star on its way to the star chest, and how far it has got.</summary>
public sealed class CollectStarForStarChestEffect_Star : Component
{
    public bool m_isInCenter;
    public bool m_isDrop;
}
