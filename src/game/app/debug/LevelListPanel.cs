namespace Morva;

/// <summary>A developer's popup that holds the main and the test group of levels.</summary>
public sealed class LevelListPanel : UIPanel
{
    public GameLevelContainer? m_mainLevel;
    public GameLevelContainer? m_testLevel;

    public static LevelListPanel Create() =>
        Kit.Popup<LevelListPanel>("LevelList_Title", (_, popup) => popup.Body.Hero("dog/sitting", 460));

    public override void OnCloseClick() => ClosePanel(instant: false);

    public override void OnBackKeyClick() => ClosePanel(instant: false);
}
