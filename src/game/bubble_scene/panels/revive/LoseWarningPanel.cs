namespace Morva.BubbleGameNS;

/// <summary>
/// A last call before giving up: it warns of the life at stake, and sells bubbles at the caller's price.
/// </summary>
public sealed class LoseWarningPanel : PlayOnPanel
{
    /// <summary>The bubbles of a purchase or a video; it stays 0 when the player pays coins.</summary>
    public int m_rewardWithBubble { get; private set; }

    protected override InventoryTrace.ChangedReason CoinReason => InventoryTrace.ChangedReason.None;

    protected override (string Page, WatchVideoSource Source) Video => ("", WatchVideoSource.None);

    public static LoseWarningPanel Create() => Kit.Popup<LoseWarningPanel>("LoseWarning_Title", (panel, popup) =>
    {
        var warning = popup.Body.Well(height: 170).Row(spacing: 20);
        warning.Picture("level_panels/broken_heart", 130);
        warning.Text("LoseWarning_Text", TextStyles.Body, 520, 130);
        panel.BuildOffer(popup);
    });

    public void Show(BubbleGame bubbleGame, int coinCount, bool showVideoButton, int rewardLevel)
    {
        m_canShowVideoAd = showVideoButton && !CanReviveWithIap;
        Open(bubbleGame, coinCount, rewardLevel);
    }

    protected override void Grant(ReviveSourceType source, int bubbleCount)
    {
        if (source != ReviveSourceType.Coin)
        {
            m_rewardWithBubble = bubbleCount;
        }
    }
}
