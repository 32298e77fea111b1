namespace Morva.BubbleGameNS;

/// <summary>Teaches aiming: the finger sweeps across the middle of the screen.</summary>
public sealed class Tutorial_Swipe : AimTutorial
{
    public static Tutorial_Swipe Create() => Create<Tutorial_Swipe>("Tutorial_Swipe");

    protected override void OnShow() => StartRoutine(SwipeCo());

    private IEnumerator<Wait> SwipeCo()
    {
        yield return Wait.Frame;
        var centre = m_bubbleGame.m_stage.m_worldBounds.Center;
        var reach = new Vector2(1.5f, 0);
        yield return Wait.For(DemonstrateCo(centre - reach, centre + reach, speed: 1));
    }
}
