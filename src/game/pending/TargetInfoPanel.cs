/*
 * Opens a popup without using the game; its three flags start false and are set from outside.
 */
namespace Morva.BubbleGameNS;

public sealed class TargetInfoPanel : UIPanel
{
    public bool m_isVideoWatch, m_skipClick, m_isPlayingVideo;
    public void Show(BubbleGame game) => OpenPanel(false);
    public static TargetInfoPanel Create() => Kit.Popup<TargetInfoPanel>("", (_, _) => { });
}
