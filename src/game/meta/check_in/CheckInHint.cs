namespace Morva.CheckInNS;

/// <summary>The speech bubble that explains the check-in, until it is tapped.</summary>
public sealed class CheckInHint : SpeechHint
{
    public void ShowHint(CheckInPanel checkInPanel) =>
        ShowHint(checkInPanel.m_backgroundCanvasGroup, checkInPanel.m_hintButton.Node);
}
