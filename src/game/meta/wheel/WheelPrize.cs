namespace Morva;

/// <summary>
/// What a wheel's drawn segment pays. It is owed from the draw on, or from the earlier step that drew it and opened
/// the debt, and presented once the wheel stands.
/// </summary>
internal sealed class WheelPrize(GameItemValue[] items, WorldSprite icon, OwedReward? owed = null)
{
    private const float kIconScale = 1.5f;

    private readonly OwedReward m_owed = owed ?? OwedReward.Open(items, InventoryTrace.ChangedReason.Spin);

    public IEnumerator<Wait> PayCo(Node wheel, Canvas canvas)
    {
        var overlay = GameItemCollectEffect.CreateAbove(wheel, canvas);
        yield return Wait.Frame;
        m_owed.HandOver();
        yield return overlay.CollectAndWait(
            items, GameItemCollectEffect.CreateIconObject(icon), kIconScale, false, InventoryTrace.ChangedReason.Spin);
    }
}
