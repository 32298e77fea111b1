namespace Morva;

/// <summary>The picture and amount of one item, which the panel that holds the view fills in.</summary>
public sealed class GameItemView : Component
{
    public GameItemName.Name m_itemName;
    public Label m_countLabel;
    public Image m_icon;
}
