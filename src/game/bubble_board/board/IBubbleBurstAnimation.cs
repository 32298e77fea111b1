namespace Morva.BubbleGameNS;

/// <summary>A bubble whose kind has a burst of its own.</summary>
public interface IBubbleBurstAnimation
{
    void PlayBurstAnimation();
}
