/*
 * Explains the piggy bank in three topics, then gives the dimming back as a cross-fade: its own
 * background fades out while the popup's fades in, both over kFadeTime so that they end together.
 */
namespace Morva.PiggyBankShopNS;

/// <summary>The page that explains the piggy bank.</summary>
public sealed class Intro : ExplanationOverlay
{
    private const float kFadeTime = 0.15f;

    public static Intro Create(Sheet popup) => Build<Intro>(popup, "PiggyBank",
    [
        new Topic(Sprite.Load("items/star"), "PiggyBank_Step1"),
        new Topic(Sprite.Load("meta/piggy_bank"), "PiggyBank_Step2"),
        new Topic(Sprite.Load("meta/coins_3"), "PiggyBank_Step3"),
    ]);

    protected override void GiveBackgroundBack(FadeGroup backgroundCanvasGroup)
    {
        m_backgroundImage.TweenAlpha(0, kFadeTime);
        backgroundCanvasGroup.FadeIn(kFadeTime);
    }
}
