namespace Morva.BubbleGameNS;

/// <summary>Introduces a booster, and unlocks it for this level so that the player can try it.</summary>
public sealed class Tutorial_BoosterExplain : SpotlightTutorial
{
    protected override string Term => $"Tutorial_ExplainBooster_{Booster.m_boosterItem.itemName}";

    protected override Node Target => Booster.m_boosterView.m_dropTargetTransform;

    protected override bool PointsFromLeft => Target.Position.X >= 1;

    private InventoryBooster Booster => (InventoryBooster)m_data!;

    public static Tutorial_BoosterExplain Create() =>
        Create<Tutorial_BoosterExplain>("Tutorial_TryBooster", lightSize: 200);

    protected override void OnPointing() => Booster.UnLockCurrentLevel();

    protected override void Press() => m_bubbleGame.UseBoosterBeforeGameStart(Booster);
}
