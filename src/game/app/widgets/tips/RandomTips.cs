namespace Morva;

/// <summary>Writes a tip each time it is enabled, into the label on its node unless it is given another.</summary>
public sealed class RandomTips : Component
{
    public Label m_text;
    public GameTipsData m_tipsData;

    public string SelectTips() => m_tipsData.PickRandom();

    protected override void OnCreate() => m_text ??= Node.Get<Label>();

    protected override void OnEnable() => m_text.Text = SelectTips();
}
