/*
 * Connects the built display to its map and keeps it current while the map runs. OnCreate finds
 * the map, subscribes the buttons, then collects the entry icons and binds them by type; the icon
 * fields are null until then. From there the display is driven by calls such as Tick,
 * TickOnRun_Long and UpdateIconVisible, while its own late update decides whether the focus button
 * shows. The back key is heard only while the display is enabled.
 */
namespace Morva.LevelMapNS;

/// <summary>
/// The map's heads-up display. It turns every click into a call on the map, which ignores it while busy.
/// </summary>
public sealed partial class LevelMapHud : Component
{
    private const float kTopMargin = 10;

    /// <summary>The focus button appears once the marker is this share of the view's height from its centre.</summary>
    private const float kFarFromMarker = 1 / 1.5f;

    public Node m_topBarTransform;
    public LevelUIController m_contentUIController;
    public ScrollView m_worldScroller;
    public Canvas m_rootCanvas;
    public Node m_contentTopContainer;
    public GoldPassRewardActivityEntryIcon m_goldPassActivityEntryIcon;

    public CheckInEntryIcon m_checkInEntryIcon;
    public FreeRewardEntryIcon m_freeRewardEntryIcon;
    public LevelMapEntryIcon m_spinWheelEntryIcon;
    public PromotionEntryIcon m_promotionEntryIcon;
    public StarChestEntryIcon m_starChestEntryIcon;
    public LevelChestEntryIcon m_levelChestEntryIcon;
    public PiggyBankEntryIcon m_piggyBankEntryIcon;
    public ValentinesTreasureEntryIcon m_valentinesTreasureEntryIcon;
    public EndlessTreasureEntryIcon m_endlessTreasureEntryIcon;
    public SummerPartyEntryIcon m_summerPartyEntryIcon;
    public SummerPackEntryIcon m_summerPackEntryIcon;

    /// <summary>
    /// Filled once in OnCreate, in the order of the node tree, with hidden icons included.
    /// GetEntryIcon and the long tick both work from it.
    /// </summary>
    private readonly List<LevelMapEntryIcon> m_levelEntryIcons = [];
    private LevelMap m_levelMap;
    private Node m_mainContentTransform;
    private LevelMapStartButton m_startButton;
    private Button m_rateButton;
    private Button m_settingButton;
    private Button m_focusButton;
    private Button m_shopButton;
    private Button m_addLiveButton;
    private Node m_contentSideContainer;
    private Node m_entryIconRoot;
    private UILivesTimeView m_livesTimeView;

    /// <summary>The canvases of the display and of the world.</summary>
    private Canvas[] m_inputGates;

    /// <summary>
    /// Gives the first icon of the type or of a type derived from it, or null if there is none.
    /// Before OnCreate the list is empty, so the answer is null for every type.
    /// </summary>
    public T? GetEntryIcon<T>() where T : LevelMapEntryIcon => m_levelEntryIcons.OfType<T>().FirstOrDefault();

    /// <summary>Makes room above the top bar for a notch.</summary>
    public void SetupTopBar()
    {
        var notch = SafeArea.GetTopPaddingRatio() * m_rootCanvas.Node.Size.Y;
        // A bar of 160 becomes 170 without a notch; with a notch of 100 it becomes 260. The height
        // is added to the present one, so this must run only once per display.
        var height = m_topBarTransform.Size.Y + (notch == 0 ? kTopMargin : notch);
        m_topBarTransform.Size = m_topBarTransform.Size with { Y = height };
        // The content's top edge is set below the bar with a further margin of 10: a bar of 170
        // puts it at -180.
        m_mainContentTransform.OffsetMax = m_mainContentTransform.OffsetMax with { Y = -kTopMargin - height };
    }

    public void Tick()
    {
        // Checked on every tick, so the button comes back by itself once the unlimited lives have
        // run out.
        m_addLiveButton.Enabled = !LivesSystem.Instance.IsUnlimitedLives();
        m_livesTimeView.UpdateTime();
    }

    public void TickOnRun_Long(LevelMapContext context)
    {
        foreach (var icon in m_levelEntryIcons)
        {
            // A hidden icon gets no tick, so it can't rely on OnTickLong to show itself again. The
            // test is on the icon's own flag, not on whether its parents are shown.
            if (icon.Node.ActiveSelf)
            {
                icon.OnTickLong(context);
            }
        }
    }

    public void AllowInput(bool isAllowed)
    {
        foreach (var gate in m_inputGates)
        {
            gate.TakesPointer = isAllowed;
        }
    }

    /// <summary>
    /// The button shows the index plus one, so index 0 reads as level 1.
    /// </summary>
    public void OnCurrentLevelChange(LevelName levelName) => m_startButton.SetLevel(levelName);

    /// <summary>Shows or hides the gold pass's row; the side icons start below it.</summary>
    public void ShowTopRow(bool isShown)
    {
        m_contentTopContainer.SetActive(isShown);
        // Offsets count upwards from the parent's top edge, so a row 120 high gives -120, and a
        // hidden row gives 0.
        var top = isShown ? -m_contentTopContainer.Size.Y : 0;
        m_contentSideContainer.OffsetMax = m_contentSideContainer.OffsetMax with { Y = top };
    }

    /// <summary>Follows the features that come and go while the map is shown.</summary>
    public void UpdateIconVisible()
    {
        // The promotion icon can be shown as well as hidden here. The two icons below are only
        // ever hidden, so calling this never brings them back.
        UpdatePromotionIcon();
        if (!LevelChestSystem.Instance.HasLevelTreasure())
        {
            m_levelChestEntryIcon.Node.SetActive(false);
        }

        if (FreeRewardSystem.Instance.IsAllCollected())
        {
            m_freeRewardEntryIcon.Node.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        // Must come before the subscriptions, since every handler uses the map without a check. A
        // misplaced display fails here instead of at the first click.
        m_levelMap = Node.FindAbove<LevelMap>() ?? throw new InvalidOperationException("The display is on no map.");
        m_settingButton.Clicked += OnSettingClick;
        m_focusButton.Clicked += OnFocusClick;
        m_shopButton.Clicked += OnShopClick;
        m_rateButton.Clicked += OnRateClick;
        m_addLiveButton.Clicked += OnAddLiveClick;
        m_startButton.m_button.Clicked += OnStartLevelClick;

        // Inactive icons have to be included: one that is hidden at this moment would otherwise be
        // missing from the list, and its Bind would throw.
        m_entryIconRoot.FindAllBelow(includeInactive: true, m_levelEntryIcons);
        m_starChestEntryIcon = Bind<StarChestEntryIcon>(OnStarChestClick);
        m_checkInEntryIcon = Bind<CheckInEntryIcon>(OnCheckInClick);
        m_spinWheelEntryIcon = Bind<SpinWheelEntryIcon>(OnSpinWheelClick);
        m_piggyBankEntryIcon = Bind<PiggyBankEntryIcon>(OnPiggyBankClick);
        m_freeRewardEntryIcon = Bind<FreeRewardEntryIcon>(OnFreeRewardClick);
        m_levelChestEntryIcon = Bind<LevelChestEntryIcon>(OnLevelTreasureClick);
        m_promotionEntryIcon = Bind<PromotionEntryIcon>(OnStarterPackClick);
        m_valentinesTreasureEntryIcon = Bind<ValentinesTreasureEntryIcon>(OnValentinesTreasureClick);
        m_endlessTreasureEntryIcon = Bind<EndlessTreasureEntryIcon>(OnEndlessTreasureClick);
        m_summerPartyEntryIcon = Bind<SummerPartyEntryIcon>(OnSummerPartyClick);
        m_summerPackEntryIcon = Bind<SummerPackEntryIcon>(OnSummerPackClick);
    }

    /// <summary>
    /// The event is static and outlives the display. Each subscription needs its match in
    /// OnDisable, or a hidden display would go on answering the back key.
    /// </summary>
    protected override void OnEnable() => BackKeyBehaviour.s_onBackKeyClickEvent2 += OnBackKey;

    protected override void OnDisable() => BackKeyBehaviour.s_onBackKeyClickEvent2 -= OnBackKey;

    protected override void OnLateUpdate()
    {
        // The order of the tests matters: IsFarFromMarker reads the map's bounds and level marker,
        // and isn't reached until the map is set up. While the map is already moving to a level,
        // the button stays hidden.
        m_focusButton.Node.SetActive(m_levelMap.m_isSetup && !m_levelMap.m_isFocusingLevel && IsFarFromMarker());
    }

    private bool IsFarFromMarker()
    {
        var view = m_levelMap.m_worldBounds;
        var distance = Math.Abs(m_levelMap.m_levelIndicator.m_transform.Position.Y - view.Center.Y);
        // In a view 15 high the limit is 10 from the centre. The edge lies at 7.5, so the marker
        // is well out of sight before the button appears. Only the vertical distance counts.
        return distance > view.Height * kFarFromMarker;
    }

    /// <summary>
    /// Finds the icon and subscribes its click in one step. Calling it twice for one type would
    /// make a single tap run its handler twice.
    /// </summary>
    private T Bind<T>(Action onClick) where T : LevelMapEntryIcon
    {
        var icon = GetEntryIcon<T>() ?? throw new InvalidOperationException($"The display has no {typeof(T).Name}.");
        icon.m_button.Clicked += onClick;
        return icon;
    }

    private void UpdatePromotionIcon()
    {
        var promotions = IAPPromotionSystem.Instance;
        var icon = m_promotionEntryIcon;
        // No promotion hides the icon. Otherwise it is set up only if it was hidden or shows
        // another index than m_productShowOrder, so repeated calls with nothing new leave it
        // alone. If there is no current product id, the icon stays as it was.
        if (!promotions.IsPromotionUnlock() || !promotions.HasPromotion())
        {
            icon.Node.SetActive(false);
        }
        else if ((!icon.Node.ActiveSelf || icon.m_iconIndex != promotions.m_productShowOrder)
            && promotions.GetCurrentProductId() is { } productId)
        {
            icon.Node.SetActive(true);
            icon.SetIcon(promotions.m_productShowOrder);
            icon.SetMoretRate(ProductCatalog.Get(productId).moreRate);
        }
    }

    private void OnBackKey()
    {
        // Not every step of an arrival holds the map busy. A question asked in such a gap would end up under the
        // arrival's popups, and the map, which waits for its panels before it leaves, could never stop.
        if (m_levelMap.m_levelMapContext.showCompleted)
        {
            m_levelMap.OnBackKey();
        }
    }
}
