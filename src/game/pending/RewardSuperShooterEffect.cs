/*
 * UnlockSlot returns at once and leaves m_isUnlocking false, so a wait on that flag ends
 * immediately.
 */
namespace Morva.BubbleGameNS;

public sealed class RewardSuperShooterEffect : Component
{
    public Canvas m_canvas;
    public bool m_isUnlocking;
    public void UnlockSlot() { }
    public static RewardSuperShooterEffect Create() => new Node("RewardSuperShooterEffect").Add<RewardSuperShooterEffect>();
}
