/*
 * Runs the hint from activation through the Enter clip, a pause and the Exit clip to deactivation;
 * a call while the node is active changes nothing.
 */
namespace Morva.BubbleGameNS;

/// <summary>The warning that five shots are left.</summary>
public sealed partial class FiveBubblesLeftHint : Component
{
    private StateAnimator m_animator;
    private SoundSource m_sound;

    public void ShowHint()
    {
        if (Node.ActiveSelf)
            return;

        Node.SetActive(true);
        StartRoutine(ShowCo());
    }

    public void ResetState() => Node.SetActive(false);

    private IEnumerator<Wait> ShowCo()
    {
        yield return Wait.Frame;
        m_sound.Play();
        yield return Wait.Until(() => m_animator.NormalizedTime > 1);
        // Enter takes 0.4 s, so Exit starts about 1.6 s after the ribbon appears.
        yield return Wait.Seconds(1.2f);
        m_animator.Play("Exit");
        yield return Wait.Until(() => m_animator.NormalizedTime > 1);
        Node.SetActive(false);
    }
}
