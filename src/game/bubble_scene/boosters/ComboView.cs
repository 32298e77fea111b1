/*
 * Shows the picture for a combo's count, then plays it in, holds it for half a second, plays it
 * out and hides the node. A count without a picture shows nothing.
 */
namespace Morva.BubbleGameNS;

/// <summary>The popup that counts the turns of a combo.</summary>
public sealed partial class ComboView : Component
{
    private const int kLowestCombo = 2;

    /// <summary>The pictures of the counts from <see cref="kLowestCombo"/> up.</summary>
    private Sprite[] m_comboCountSprits;
    private Image m_comboValueRenderer;
    private StateAnimator m_animator;

    public void ShowCombo(int combo)
    {
        int index = combo - kLowestCombo;
        if (index < 0 || index >= m_comboCountSprits.Length)
        {
            return;
        }

        Node.SetActive(true);
        m_comboValueRenderer.Sprite = m_comboCountSprits[index];
        // An earlier popup still running would otherwise go on to hide the node under the new one.
        StopAllRoutines();
        StartRoutine(ComboCo());
    }

    private IEnumerator<Wait> ComboCo()
    {
        m_animator.Play("Show");
        yield return Wait.Until(() => m_animator.NormalizedTime > 1);
        yield return Wait.Seconds(0.5f);
        m_animator.Play("Hide");
        yield return Wait.Until(() => m_animator.NormalizedTime > 1);
        Node.SetActive(false);
    }
}
