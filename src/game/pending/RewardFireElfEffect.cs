/*
 * IsPlaying answers false even straight after StartReward, so a caller that waits for the effect
 * moves on.
 */
namespace Morva.BubbleGameNS;

public sealed class RewardFireElfEffect : Component
{
    public bool IsPlaying() => false;
    public void Setup(Camera camera) { }
    public void StartReward(int count) { }
    public static RewardFireElfEffect Create() => new Node("RewardFireElfEffect").Add<RewardFireElfEffect>();
}
