namespace Morva.UINS.PromotionPackNS;

/// <summary>A line of a promotion pack: the item that it stands for and the label of its count.</summary>
public sealed class PromotionGameItemView : Component
{
    public GameItemName.Name itemName;
    public Label label;
}
