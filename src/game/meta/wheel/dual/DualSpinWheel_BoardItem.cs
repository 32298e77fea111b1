namespace Morva.DualSpinWheelNS;

/// <summary>One segment of a dual wheel. Its number is its place among its parent's children.</summary>
public sealed class DualSpinWheel_BoardItem : Component
{
    public WorldSprite m_iconRenderer;
    public Label? m_amountLabel;
    public SpinWheelRewardItem m_rewardItem;
}
