namespace Morva.LevelMapGenerationNS;

/// <summary>A piece of the background under the points.</summary>
public sealed class MapItem : Component
{
    public Image m_backgroundImage;
}
