/*
 * Shows a hint by activating its node and running a routine that plays the sound, waits for the
 * clip to end and deactivates the node again.
 */
namespace Morva.BubbleGameNS;

/// <summary>Tells the player that a booster is fully charged.</summary>
public sealed partial class BoosterFullHintEffect : Component
{
    private StateAnimator m_animator;
    private SoundSource m_sound;

    public void Show()
    {
        // A call during a showing is ignored.
        if (Node.ActiveSelf)
            return;

        Node.SetActive(true);
        StartRoutine(ShowCo());
    }

    public void ResetState() => Node.SetActive(false);

    private IEnumerator<Wait> ShowCo()
    {
        m_sound.Play();
        yield return Wait.Frame;
        yield return Wait.Until(() => m_animator.NormalizedTime > 1);
        Node.SetActive(false);
    }
}
