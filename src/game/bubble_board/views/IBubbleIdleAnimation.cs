namespace Morva.BubbleGameNS;

/// <summary>A view with an idle animation that the rules start.</summary>
public interface IBubbleIdleAnimation
{
    void PlayIdleAnimation();

    void StopIdleAnimation();
}
