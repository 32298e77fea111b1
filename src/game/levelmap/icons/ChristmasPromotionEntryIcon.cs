/*
 * Fades the caption in on the first slow tick, and on every tick counts down to the end date that
 * ChristmasPromotionSystem holds.
 */
namespace Morva.LevelMapNS;

/// <summary>The Christmas packs. Nothing in the game shows this icon.</summary>
public sealed class ChristmasPromotionEntryIcon : LevelMapEntryIcon
{
    private const float kFadeInSeconds = 0.25f;

    private Label m_timerLabel;
    private bool m_timerIsInited;

    public static ChristmasPromotionEntryIcon Create(Node parent)
    {
        var icon = new ChristmasPromotionEntryIcon();
        icon.Build(parent, "map/icon_christmas", Tone.Red, 140).At(0, 28);
        icon.m_timerLabel = icon.BuildCaption();
        return icon;
    }

    public override void OnTickLong(LevelMapContext context)
    {
        // The flag outlasts hiding, so the fade plays once per icon. ShowIf writes no time here,
        // because UpdateState is not overridden.
        if (!m_timerIsInited)
        {
            m_timerIsInited = true;
            m_timerLabel.Alpha = 0;
            m_timerLabel.TweenAlpha(1, kFadeInSeconds);
        }

        CountDown(m_timerLabel, ChristmasPromotionSystem.Instance.m_endDate - Clock.Now, CountdownText.ForSeason);
    }
}
