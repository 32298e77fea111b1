/*
 * Builds its topics from PreWarBoosters.Details(), so they follow the order of the booster bar,
 * and gives the dimming back by switching nodes off and on, without a fade.
 */
namespace Morva;

/// <summary>The page that explains the three pre-level boosters.</summary>
public sealed class PreWarBoosterIntro : ExplanationOverlay
{
    public static PreWarBoosterIntro Create(Sheet popup) => Build<PreWarBoosterIntro>(
        popup,
        "PreBooster_Title",
        PreWarBoosters.Details().Select(detail => new Topic(detail.icon, detail.content, detail.title)));

    protected override void GiveBackgroundBack(FadeGroup backgroundCanvasGroup)
    {
        m_backgroundImage.Node.SetActive(false);
        backgroundCanvasGroup.Node.SetActive(true);
    }
}
