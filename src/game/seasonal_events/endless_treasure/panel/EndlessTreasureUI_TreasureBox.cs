namespace Morva.UINS.EndlessTreasureNS;

/// <summary>Stands for the rewards of a pack that has too many for its card. The preview points at its sign.</summary>
public sealed record EndlessTreasureUI_TreasureBox(Button m_button, Node m_signTransform);
