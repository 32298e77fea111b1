namespace Morva.BubbleGameNS;

/// <summary>A booster's view with an effect that plays while it waits in the turret.</summary>
public interface IShootableBubble
{
    void PlayShootReadyEffect();

    void StopShootReadyEffect();
}
