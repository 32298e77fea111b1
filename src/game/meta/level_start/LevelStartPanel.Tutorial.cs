/*
 * Plays the booster tutorial on top of the level popup. StartCo runs PreWarBoosterTutorialCo when
 * the level is far enough and the bar still locked. That coroutine opens the gift, lifts the bar
 * into the tutorial layer, lets ExplainBoostersCo wait for the continue button, then credits the
 * gift and puts the bar back. The saved unlock flag and the static shown flag both count as
 * unlocked, so either one keeps the tutorial from running again.
 */
using Morva.PreWarBoosterNS;

namespace Morva;

// The one-time tutorial that unlocks the booster bar and gives the player one of each booster.
public sealed partial class LevelStartPanel
{
    /// <summary>The tutorial's parts: a layer with a dimming, a speech bubble and a continue button.</summary>
    private sealed class PreWarBoosterTutorial
    {
        public Image backgroundImage;
        public Node tellTransform;
        public Node tellPointTransform;
        public Node contentTransform;
        public Button continueButton;
        public FadeGroup uiCanvasGroup;
        public bool continueIsClick;
    }

    /// <summary>
    /// Compared with the level's index, which counts from 0, so the tutorial first comes at the
    /// level titled 5.
    /// </summary>
    private const int kFirstLevelWithBoosters = 4;
    private const float kTutorialFadeTime = 0.25f;

    private static bool m_preWarBoosterTutorialIsShow;

    private PreWarBoosterTutorial m_preWarBoosterTutorial;

    private static bool IsBarUnlocked =>
        GameStorage.GetData().preWarBoosterBarIsUnlock || m_preWarBoosterTutorialIsShow;

    /// <summary>One of each booster that the player has none of.</summary>
    private static OwedReward FirstBoosters(List<PreWarBoosterItemView> views, Action markTaken) => OwedReward.Open(
        views.Where(view => view.gameItem.value < 1)
            .Select(view => new GameItemValue(view.gameItem, 1 - view.gameItem.value)),
        InventoryTrace.ChangedReason.Init,
        markTaken);

    private IEnumerator<Wait> PreWarBoosterTutorialCo()
    {
        m_preWarBoosterTutorialIsShow = true;
        m_isBusy = true;

        // The tutorial never comes again, so its gift is the player's from the step that unlocks the bar.
        OwedReward gift = FirstBoosters(m_boosterItems, () => GameStorage.GetData().preWarBoosterBarIsUnlock = true);
        yield return Wait.Seconds(0.25f);

        // Remembered before the lift, which gives the bar a new parent.
        Node barHome = m_preWarBoosterBarTransform.Parent!;
        LiftBarIntoTutorial();
        yield return Wait.Frame;
        yield return Wait.For(ExplainBoostersCo());

        // Credited before the loop, so that the stock counts, hidden during the explanation,
        // reappear with the gift included.
        gift.CreditAll();
        foreach (PreWarBoosterItemView view in m_boosterItems)
        {
            view.stockGameObject.SetActive(true);
            view.UpdateStockCount();
        }

        yield return Wait.Seconds(0.25f);
        // The bar has to leave the layer before the layer is switched off, or it would vanish with
        // it.
        m_preWarBoosterBarTransform.SetParent(barHome, keepWorld: true);
        yield return Wait.Frame;
        m_preWarBoosterTutorial.contentTransform.SetActive(false);
        m_isBusy = false;
    }

    private void LiftBarIntoTutorial()
    {
        PreWarBoosterTutorial tutorial = m_preWarBoosterTutorial;
        tutorial.contentTransform.SetActive(true);
        tutorial.backgroundImage.Alpha = 0;
        tutorial.uiCanvasGroup.Alpha = 0;
        // As a child of the layer the bar is drawn over the dimming, and keeping its world
        // position stops it from jumping.
        m_preWarBoosterBarTransform.SetParent(tutorial.contentTransform, keepWorld: true);

        // Moves the bubble so that its tip meets the bar's bottom edge: with the edge at 700 and
        // the tip at 500, the gap is 200 and the tip lands on 700.
        float gap = m_preWarBoosterBarTransform.WorldRect.Bottom - tutorial.tellPointTransform.Position.Y;
        tutorial.tellTransform.Position += new Vector2(0, gap);
        tutorial.tellTransform.MoveToFront();
    }

    private IEnumerator<Wait> ExplainBoostersCo()
    {
        PreWarBoosterTutorial tutorial = m_preWarBoosterTutorial;
        tutorial.continueButton.Clicked += () => tutorial.continueIsClick = true;
        m_backgroundCanvasGroup.TweenAlpha(0, kTutorialFadeTime);
        tutorial.backgroundImage.TweenAlpha(0.8f, kTutorialFadeTime);
        yield return Wait.Frame;

        foreach (PreWarBoosterItemView view in m_boosterItems)
        {
            // Clears ticks and shows the boosters unlocked, since SetupBoosterBarView drew them
            // locked before the tutorial began.
            view.SetCheck(false);
            view.UpdateBoosterItemView(isUnlock: true);
            view.stockGameObject.SetActive(false);
        }

        yield return Wait.Seconds(0.3f);
        tutorial.uiCanvasGroup.TweenAlpha(1, kTutorialFadeTime);
        yield return Wait.Until(() => tutorial.continueIsClick);

        tutorial.backgroundImage.TweenAlpha(0, kTutorialFadeTime);
        tutorial.uiCanvasGroup.TweenAlpha(0, 2 * kTutorialFadeTime);
        m_backgroundCanvasGroup.TweenAlpha(1, kTutorialFadeTime);
        yield return Wait.Frame;
    }
}
