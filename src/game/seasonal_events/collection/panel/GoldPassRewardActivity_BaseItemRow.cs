namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>Something that has a place in the season's list.</summary>
public abstract class GoldPassRewardActivity_BaseItemRow : Component
{
    public Node m_rectTransform => Node;
}
