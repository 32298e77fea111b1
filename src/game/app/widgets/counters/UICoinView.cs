/*
 * Polls the coin item every frame, but rewrites the label only when the amount has changed.
 */
namespace Morva;

/// <summary>Follows the player's coins.</summary>
public sealed class UICoinView : Component
{
    public GameItem m_coinItem;
    public Label m_label;

    /// <summary>Where collected coins fly to.</summary>
    public Node m_dropTargetTransform;

    /// <summary>
    /// Differs from a count of 0, so that is written too.
    /// </summary>
    private int m_lastValue = -1;

    protected override void OnUpdate()
    {
        if (m_coinItem.value != m_lastValue)
        {
            m_lastValue = m_coinItem.value;
            m_label.Text = $"{m_lastValue}";
        }
    }
}
