namespace Morva;

/// <summary>
/// What a wheel's drawn segment pays. It is owed from the draw on, or from the earlier step that drew it, and
/// presented once the wheel stands.
/// </summary>
internal sealed class WheelPrize(OwedReward reward, WorldSprite icon)
{
    private const float kIconScale = 1.5f;

    public IEnumerator<Wait> PayCo(Node wheel, Canvas canvas)
    {
        var overlay = GameItemCollectEffect.CreateAbove(wheel, canvas);
        yield return Wait.Frame;
        yield return overlay.CollectAndWait(
            reward, GameItemCollectEffect.CreateIconObject(icon), kIconScale, showDoubleChoice: false);
    }
}
