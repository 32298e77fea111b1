namespace Morva;

/// <summary>The outcome of a rewarded video.</summary>
public sealed class RewardVideoResult
{
    public bool shouldReward;
}
