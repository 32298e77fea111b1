namespace Morva.UINS.EndlessTreasureNS;

/// <summary>A fixed place in the column, and the face that a card wears while it stands there.</summary>
public sealed record EndlessTreasureUI_CardSlotInfo(Vector2 position, Sprite skin);
