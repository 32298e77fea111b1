/*
 * Presents a level before play and collects the player's answer. Show stores the level and opens
 * the panel; OnStart hides the unfinished parts and starts two coroutines side by side, one for
 * the stars and one for everything else. StartCo fills in the title, goal and booster bar, runs
 * the tutorial if it is due, and only then offers a video that grants a random booster. Choices
 * live in the booster views, from which CreateSave copies them, and RestoreSave brings them back
 * after a visit to a shop.
 */
using Morva.BubbleGameNS;
using Morva.PreWarBoosterNS;

namespace Morva;

/// <summary>
/// The popup before a level: its goal, its best stars and the boosters to take along. It spends nothing itself; the
/// opener reads the choices with <see cref="CreateSave"/>.
/// </summary>
public sealed partial class LevelStartPanel : BoosterBarPanel<LevelStartPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Play,
        Close,
        BuyPreWarBooster,
    }

    /// <summary>The level's best stars.</summary>
    private sealed record StarBar(
        Node rootGameObject, List<Image> starImages, Sprite starOnSprite, Sprite starOffSprite);

    private const float kCaptionWidth = 800;
    private const float kCaptionMargin = 100;

    /// <summary>The choices of an earlier opening; set it before <see cref="Show"/>.</summary>
    public SaveContext? m_saveCtxToRestore;

    private Button m_playButton;
    private Label m_titleLabel;
    private Label m_targetLabel;
    private Image m_targetImage;
    private StarBar m_starBar;
    private PanelSkin m_panelSkin;
    private Node m_preWarBoosterBarTransform;
    private Label m_selectBoostersLabel;
    private UIPanelRewardBottomBar m_rewardBottomBar;

    private LevelName m_levelName;
    private BubbleLevelDef? m_levelDef;
    private LevelItemData? m_levelItem;

    private Button VideoButton => m_rewardBottomBar.m_videoLoadingButton.m_grayButton.m_button;

    public void Show(LevelName levelName, LevelDef? levelDef)
    {
        m_levelName = levelName;
        // Null for a level of another kind. The skin then stays as it is and the goal falls back
        // to popping all bubbles.
        m_levelDef = levelDef as BubbleLevelDef;
        m_levelItem = LevelManager.Instance.GetLevel(levelName);
        OpenPanel(instant: false);
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    public override void OnBackKeyClick() => OnCloseClick();

    protected override void OnStart()
    {
        base.OnStart();
        m_playButton.Clicked += OnPlayClick;
        m_boosterIntroButton.Clicked += OnBoosterIntroClick;
        // Texts, bar, help button and video offer stay out of sight until StartCo has values for
        // them.
        m_titleLabel.Text = m_targetLabel.Text = "";
        m_preWarBoosterBarTransform.Hidden();
        m_preWarBoosterTutorial.contentTransform.Hidden();
        m_boosterIntroButton.Hidden();
        m_rewardBottomBar.Hidden();
        m_selectBoostersLabel.Enabled = false;
        UpdateSkin();
        StartRoutine(StartCo());
        StartRoutine(UpdateStarCo());
        foreach (PreWarBoosterItemView view in m_boosterItems)
        {
            // Each turn of the loop has its own view, so every handler reports the booster it was
            // attached to.
            view.button.Clicked += () => OnBoosterItemClick(view);
        }
    }

    protected override CompletionCode BuyPreWarBoosterCode => CompletionCode.BuyPreWarBooster;

    private void OnPlayClick() => Answer(CompletionCode.Play);

    private void OnVideoClick() => Begin(WatchVideoCo());

    private void UpdateSkin()
    {
        if (m_levelDef != null)
        {
            m_panelSkin.ChangeSkin(PanelSkin.IndexFor(m_levelDef.isHard));
        }
    }

    private IEnumerator<Wait> UpdateStarCo()
    {
        m_starBar.rootGameObject.SetActive(false);
        yield return Wait.Frame;
        for (int star = 0; star < m_starBar.starImages.Count; star++)
        {
            // With a rate of 2 the first two stars are lit and the third is empty. Without level
            // data the comparison with null is false, so all stars are empty.
            bool isWon = star < m_levelItem?.status.rate;
            m_starBar.starImages[star].Sprite = isWon ? m_starBar.starOnSprite : m_starBar.starOffSprite;
        }

        m_starBar.rootGameObject.SetActive(true);
    }

    /// <summary>
    /// Keeps m_isBusy set until the opening has finished. The order after that matters: the
    /// tutorial sets the saved unlock flag, which the check for the video offer then reads, so a
    /// player who has just seen the tutorial can get the offer too.
    /// </summary>
    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        MorvaAnalytics.Instance.DisplayLevelStart();
        yield return Wait.Frame;

        // The index counts from 0, so index 0 is shown as Level 1.
        m_titleLabel.Text = $"Level {m_levelName.index + 1}";
        ShowTarget(hasGems: m_levelDef?.gemCount > 0);
        // Decided here, before the tutorial itself changes what IsBarUnlocked returns.
        bool isTutorialDue = m_levelName.index >= kFirstLevelWithBoosters && !IsBarUnlocked;
        SetupBoosterBarView();
        yield return Wait.For(UpdateSelectBoosterDescCo());
        yield return Wait.Until(IsShowCompleted);
        m_isBusy = false;

        if (isTutorialDue)
        {
            yield return Wait.For(PreWarBoosterTutorialCo());
        }

        // Asked once per opening; a video that becomes ready later brings no offer to this popup.
        if (GameStorage.GetData().preWarBoosterBarIsUnlock && RewardVideos.IsReady)
        {
            OfferVideo();
        }

        if (App.s_autoLoadLevelTestMode)
        {
            OnPlayClick();
        }
    }

    private void ShowTarget(bool hasGems)
    {
        m_targetLabel.Text = LanguageManager.GetTr(hasGems ? "Collect Gems" : "Pop All Bubbles");
        m_targetImage.Sprite = Sprite.Load(hasGems ? "items/gem" : "meta/bubble_cluster");
        m_targetImage.Enabled = true;
    }

    private void SetupBoosterBarView()
    {
        m_preWarBoosterBarTransform.SetActive(true);
        for (int place = 0; place < m_boosterItems.Count; place++)
        {
            PreWarBoosterItemView view = m_boosterItems[place];
            view.UpdateBoosterItemView(IsBarUnlocked);
            // Applied after the view has been drawn, place by place, so the saved arrays must
            // follow the order of the bar. Without a save the views keep their own state.
            m_saveCtxToRestore?.ApplyTo(view, place);
        }
    }

    /// <summary>
    /// Fits the caption to its translated text. The label is first widened to 800, its text is
    /// measured a frame later, and the parent becomes that width plus 100: a text of 420 gives 520.
    /// The help button grows in last, when the edge it hangs from is in place.
    /// </summary>
    private IEnumerator<Wait> UpdateSelectBoosterDescCo()
    {
        yield return Wait.Frame;
        Node caption = m_selectBoostersLabel.Node;
        m_selectBoostersLabel.Enabled = true;
        m_selectBoostersLabel.Text = LanguageManager.GetTr("SelectProp");
        caption.Size = caption.Size with { X = kCaptionWidth };
        yield return Wait.Frame;

        // The help button is pinned to the right edge of the caption's parent.
        caption.Parent!.Size = caption.Parent.Size with { X = m_selectBoostersLabel.TextSize.X + kCaptionMargin };
        m_boosterIntroButton.Node.GrowIn(0, 0.25f);
    }

    private void OfferVideo()
    {
        // Attached only when the offer is made, so the button does nothing before that.
        VideoButton.Clicked += OnVideoClick;
        MorvaAnalytics.Instance.DisplayLevelStartWithVideo();
        m_rewardBottomBar.Node.SpringIn();
        UpdateSkin();
    }

    /// <summary>
    /// Stays busy from the click to the end of the award. WasEarned is read only after the video's
    /// wait is over, and a video that was not earned leaves the offer in place for another try.
    /// </summary>
    private IEnumerator<Wait> WatchVideoCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        Wait videoEnd = RewardVideos.Watch(page: null, WatchVideoSource.LevelStart);
        yield return Wait.Frame;
        MorvaAnalytics.Instance.ClickLevelStartVideo();
        yield return videoEnd;

        if (RewardVideos.WasEarned)
        {
            yield return Wait.For(SelectRandomPreWarItemFromVideoRewardCo());
        }

        m_isBusy = false;
    }

    private IEnumerator<Wait> SelectRandomPreWarItemFromVideoRewardCo()
    {
        yield return Wait.Seconds(0.2f);
        Node bar = m_rewardBottomBar.Node;
        // Switched off before the bar slides away, so a second tap during the 0.15 seconds cannot
        // start another video.
        VideoButton.Interactable = false;
        bar.TweenAnchoredPosition(bar.AnchoredPosition - new Vector2(0, 500), 0.15f).OnComplete(() => bar.Hidden());
        yield return Wait.Frame;

        // The draw does not look at ticks or stock, so it can land on a booster that the player
        // has already chosen.
        PreWarBoosterItemView view = m_boosterItems[Rng.Range(0, m_boosterItems.Count)];
        // Marks the booster as granted by a video, which CreateSave lists apart from the ticked
        // ones so that the opener can tell them from each other.
        view.SetPermanentChecked();
        // Emptied first so that the tick is seen filling up over a quarter of a second.
        view.checkedImage.FillAmount = 0;
        view.checkedImage.TweenFill(1, 0.25f);
        AudioManager.Instance.PlayCollectItem();
    }
}
