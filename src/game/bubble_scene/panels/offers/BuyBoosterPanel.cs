/*
 * Shows one booster with its price and answers with buy, close or shop; no coins are taken here.
 * Show stores the game and the booster, fills in the texts and icon, and only then opens the
 * panel, so OnStart can read the level for the skin.
 */
namespace Morva.BubbleGameNS;

/// <summary>Offers a booster for coins in the middle of a level. The booster controller makes the sale.</summary>
public sealed partial class BuyBoosterPanel : ChoicePanel<BuyBoosterPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Buy,
        Close,
        Shop,
    }

    private const float kSecondsPerLightTurn = 5;

    private Button m_buyButton;
    private Button m_shopButton;
    private Label m_titleLabel;
    private Label m_descLabel;
    private Label m_prizeLabel;
    private Image m_iconImage;
    private Node m_lightTransform;
    private PanelSkin m_panelSkin;
    private BubbleGame m_bubbleGame;
    private BoosterInfo m_boosterInfo;

    public void Show(BubbleGame bubbleGame, BoosterInfo boosterInfo)
    {
        m_bubbleGame = bubbleGame;
        m_boosterInfo = boosterInfo;
        SetupUI();
        OpenPanel(instant: false);
    }

    public void UpdateSkin() => m_panelSkin.MatchLevel(m_bubbleGame);

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_buyButton.Clicked += OnBuyClick;
        m_shopButton.Clicked += OnShopClick;
        m_lightTransform.TurnForever(kSecondsPerLightTurn);
        UpdateSkin();
    }

    /// <summary>
    /// The turn has no end of its own, so it is stopped when the panel closes.
    /// </summary>
    protected override void OnClosePanel() => Tween.StopAll(m_lightTransform);

    private void SetupUI()
    {
        m_titleLabel.Text = LanguageManager.GetTr(m_boosterInfo.title);
        // The description's key is built from the title's: a title of "Bomb" looks up "Bomb_Desc",
        // so a new booster needs both entries.
        m_descLabel.Text = LanguageManager.GetTr(m_boosterInfo.title + "_Desc");
        m_prizeLabel.Text = IntToStringStatic.GetString(m_boosterInfo.prize);
        m_iconImage.Sprite = m_boosterInfo.icon;
    }

    private void OnBuyClick() => Answer(CompletionCode.Buy);

    private void OnShopClick() => Answer(CompletionCode.Shop);
}
