/*
 * Runs the lost-level popup, which lets the player check boosters and answers with a retry, a
 * close or a booster to buy. Show stores the level and opens the panel; OnStart wires the buttons
 * and hides what still needs setup, and StartCo fills and reveals it over several frames. For a
 * detour through the shop, CreateSave records the choices, and RestoreSave must hand them to the
 * panel before SetupBoosterBarView reads them.
 */
using Morva.BubbleGameNS;
using Morva.PreWarBoosterNS;

namespace Morva;

/// <summary>The popup of a lost level, where the player picks boosters for the retry.</summary>
public sealed partial class LosePanel : BoosterBarPanel<LosePanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Play,
        Close,
        BuyPreWarBooster,
    }

    private const float kSelectLabelWidth = 800;
    /// <summary>
    /// Width kept beside the caption for the intro button, which is 70 wide and so leaves a gap of
    /// 30.
    /// </summary>
    private const float kIntroButtonRoom = 100;

    /// <summary>The choices to bring back when the panel opens.</summary>
    public SaveContext? m_saveCtxToRestore;

    private Button m_playButton;
    private Label m_titleLabel;
    private PanelSkin m_panelSkin;
    private Node m_preWarBoosterBarTransform;
    private Label m_selectBoostersLabel;

    private LevelName m_levelName;
    private BubbleLevelDef? m_levelDef;
    private bool m_forceLockBoosterBar;

    public void Show(LevelName levelName, LevelDef? levelDef, bool forceLockBoosterBar)
    {
        m_levelName = levelName;
        // Null for a missing level or one of another kind; UpdateSkin then leaves the skin as it
        // is.
        m_levelDef = levelDef as BubbleLevelDef;
        m_forceLockBoosterBar = forceLockBoosterBar;
        OpenPanel(instant: false);
    }

    /// <summary>
    /// Copies the checks by slot position and also lists the checked items. The index of the wanted
    /// booster stays 0 when there is none, so read it only together with preWarBoostWantToBuy; it
    /// is -1 if that item is not on the bar.
    /// </summary>
    public SaveContext CreateSave()
    {
        var save = new SaveContext { preWarBoostWantToBuy = m_preWarBoosterWantToBuy };
        for (var i = 0; i < m_boosterItems.Count; i++)
        {
            save.preWarChecked[i] = m_boosterItems[i].IsChecked;
            if (save.preWarChecked[i])
            {
                save.checkedGameItems.Add(m_boosterItems[i].gameItem);
            }
        }

        if (m_preWarBoosterWantToBuy != null)
        {
            save.preWarBoostWantToBuyIndex =
                m_boosterItems.FindIndex(view => view.gameItem == m_preWarBoosterWantToBuy);
        }

        return save;
    }

    public void RestoreSave(SaveContext saveContext) => m_saveCtxToRestore = saveContext;

    public void UpdateSkin()
    {
        if (m_levelDef != null)
        {
            m_panelSkin.ChangeSkin(PanelSkin.IndexFor(m_levelDef.isHard));
        }
    }

    /// <summary>Plays a video for the loss; it pays nothing.</summary>
    public void OnVideoClick() => Begin(WatchVideoCo());

    /// <summary>Nothing shows until the panel has been laid out.</summary>
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnBackKeyClick() => OnCloseClick();

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_playButton.Clicked += OnPlayClick;
        m_boosterIntroButton.Clicked += OnBoosterIntroClick;
        foreach (var view in m_boosterItems)
        {
            view.button.Clicked += () => OnBoosterItemClick(view);
        }

        m_titleLabel.Text = "";
        m_preWarBoosterBarTransform.SetActive(false);
        m_selectBoostersLabel.Enabled = false;
        m_boosterIntroButton.Node.SetActive(false);
        StartRoutine(StartCo());
    }

    /// <summary>
    /// Sets the skin and then the title, each after a frame, before it turns on the canvas that
    /// OnInstantiateFromPrefab switched off, so both are in place when the panel appears. The busy
    /// flag lasts until the opening is complete.
    /// </summary>
    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        UpdateSkin();
        MorvaAnalytics.Instance.DisplayLevelStart();
        yield return Wait.Frame;
        m_titleLabel.Text = PanelSteps.TitleOf(m_levelName);
        m_canvas.Enabled = true;
        SetupBoosterBarView();
        yield return Wait.For(UpdateSelectBoosterDescCo());
        yield return Wait.Until(IsShowCompleted);
        m_isBusy = false;
    }

    private void SetupBoosterBarView()
    {
        m_preWarBoosterBarTransform.SetActive(true);
        // A forced lock overrides the player's own unlock; the bar is shown either way.
        var isUnlocked = GameStorage.GetData().preWarBoosterBarIsUnlock && !m_forceLockBoosterBar;
        for (var i = 0; i < m_boosterItems.Count; i++)
        {
            m_boosterItems[i].UpdateBoosterItemView(isUnlocked);
            if (m_saveCtxToRestore != null)
            {
                m_boosterItems[i].SetCheck(m_saveCtxToRestore.preWarChecked[i]);
            }
        }
    }

    private IEnumerator<Wait> UpdateSelectBoosterDescCo()
    {
        yield return Wait.Frame;
        var label = m_selectBoostersLabel;
        label.Enabled = true;
        label.Sized(kSelectLabelWidth, label.Node.Size.Y).Text = LanguageManager.GetTr("SelectProp");
        // Gives the new text a frame before its preferred width is read.
        yield return Wait.Frame;

        // The button is pinned to the holder's edge, so it follows the text in every language.
        m_boosterIntroButton.Node.SetActive(true);
        // The holder shrinks from its full width to the text plus the button's room: a text 420
        // wide gives 520.
        var holder = label.Node.Parent!;
        holder.Sized(label.PreferredSize.X + kIntroButtonRoom, holder.Size.Y);
    }

    /// <summary>
    /// The base panel is generic over the code, so this tells it which value stands for a booster
    /// purchase.
    /// </summary>
    protected override CompletionCode BuyPreWarBoosterCode => CompletionCode.BuyPreWarBooster;

    private void OnPlayClick() => Answer(CompletionCode.Play);

    private IEnumerator<Wait> WatchVideoCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        yield return RewardVideos.Watch("", WatchVideoSource.Lose);
        m_isBusy = false;
    }

    /// <summary>The player's choices, kept over a detour through the shop.</summary>
    public sealed class SaveContext
    {
        /// <summary>
        /// CreateSave and SetupBoosterBarView index preWarChecked by booster slot, so a bar of more
        /// than three items would run past its end.
        /// </summary>
        private const int kBoosterCount = 3;

        public readonly bool[] preWarChecked = new bool[kBoosterCount];
        public readonly bool[] preWarPermanentChecked = new bool[kBoosterCount];
        public GameItem? preWarBoostWantToBuy;
        public int preWarBoostWantToBuyIndex;
        public readonly List<GameItem> checkedGameItems = [];
        public readonly List<GameItem> permanentCheckedGameItems = [];
    }
}
