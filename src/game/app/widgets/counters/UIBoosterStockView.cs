namespace Morva;

/// <summary>Follows the player's boosters: each in the label of its position, if there is one, and their sum.</summary>
public sealed class UIBoosterStockView : Component
{
    public Label[] m_labels = [];
    public GameItem[] m_boosterItems = [];
    public Label m_sumLabel;
    public bool m_autoUpdate = true;

    /// <summary>Where collected boosters fly to.</summary>
    public Node m_dropTargetTransform;

    private int[] m_lastValues = [];

    protected override void OnStart() => m_lastValues = [.. m_boosterItems.Select(_ => -1)];

    protected override void OnUpdate()
    {
        if (!m_autoUpdate)
        {
            return;
        }

        bool hasChanged = false;
        for (int i = 0; i < m_boosterItems.Length; i++)
        {
            int count = m_boosterItems[i].value;
            if (count != m_lastValues[i])
            {
                hasChanged = true;
                m_lastValues[i] = count;
                m_labels.ElementAtOrDefault(i)?.Text = IntToStringStatic.GetString(count);
            }
        }

        if (hasChanged)
        {
            m_sumLabel.Text = IntToStringStatic.GetString(m_lastValues.Sum());
        }
    }
}
