namespace Morva.LevelMapNS;

/// <summary>The button that starts the current level, and names it.</summary>
public sealed class LevelMapStartButton : Component
{
    public Button m_button;
    public Label m_label;

    public void SetLevel(LevelName levelName) => m_label.Saying(Words.Format("LevelNumber", levelName.index + 1));
}
