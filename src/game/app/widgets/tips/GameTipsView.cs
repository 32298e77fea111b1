namespace Morva;

/// <summary>Writes a tip behind a bold heading each time it is enabled.</summary>
public sealed class GameTipsView : Component
{
    private const float kHeadingGrowth = 5;

    public GameTipsData m_tipsData;
    public Label m_label;

    protected override void OnEnable() =>
        m_label.Text = $"<b><size={m_label.Style.Size + kHeadingGrowth}>Tips</size></b>: {m_tipsData.PickRandom()}";
}
