/*
 * Shows a gained amount that fades and sinks for two seconds, ignoring further calls to Show while
 * it runs.
 */
namespace Morva.GameItemCollectNS;

/// <summary>The "+50" that sinks away from the reward overlay's coin counter.</summary>
public sealed class GameItemCollectAmountHint : Component
{
    private const float kSinkDistance = 80;
    private const float kSinkTime = 2;

    public Label m_label;

    public bool m_isShow { get; private set; }

    public void Show(int count)
    {
        if (!m_isShow)
        {
            StartRoutine(ShowAndDestroyCo(count));
        }
    }

    private IEnumerator<Wait> ShowAndDestroyCo(int count)
    {
        m_label.Text = $"+{count}";
        m_label.Alpha = 1;
        m_isShow = true;
        yield return Wait.Frame;

        // Read before the tween starts, so the node can be put back afterwards; otherwise a later
        // run would begin 80 lower.
        Vector2 rest = Node.AnchoredPosition;
        m_label.TweenAlpha(0.2f, kSinkTime);
        yield return Wait.For(Node.TweenAnchoredPosition(rest - new Vector2(0, kSinkDistance), kSinkTime));
        Node.AnchoredPosition = rest;
        m_isShow = false;
    }
}
