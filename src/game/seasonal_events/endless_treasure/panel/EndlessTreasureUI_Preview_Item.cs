namespace Morva.UINS.EndlessTreasureNS;

/// <summary>One place in a row of the preview.</summary>
public sealed class EndlessTreasureUI_Preview_Item : EndlessTreasureUI_GameItem;
