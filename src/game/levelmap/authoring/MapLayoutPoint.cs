namespace Morva.LevelMapNS;

/// <summary>A level's place in a layout that is being drawn up.</summary>
public abstract class MapLayoutPoint : Component
{
    public Label m_labelIndex;
    public Node m_rectTransform;
}
