/*
 * Runs the sale from opening to outcome. MainCo fills the pages while the content is transparent,
 * lays them out, connects the arrows and fades everything in. A page's buy click arrives at
 * OnBuyClick, which starts BuyProductCo; a completed purchase or a close click sets
 * m_completionCode, and from then on TakesInput is false. m_busyCount holds input back while a
 * purchase runs.
 */
using MrvGame;

namespace Morva;

/// <summary>Sells the Christmas packs, one on each page.</summary>
public sealed partial class ChristmasPromotionPanel : UIPanel
{
    public enum CompletionCode
    {
        None,
        Close,
        Purchased,
    }

    private const float kFadeInSeconds = 0.25f;
    private const float kTimerRefreshSeconds = 0.2f;

    /// <summary>Pages that slide faster than this sell nothing, so that a swipe never buys.</summary>
    private const float kRestingSpeed = 10;

    /// <summary>The word for a bought pack. No page shows it: a pack is either on sale again or gone.</summary>
    public string m_purchasedString = "Purchased";

    private List<ChristmasPromotionPage> m_pages;
    private int m_busyCount;
    private Button m_prevPageButton;
    private Button m_nextPageButton;
    private PageScrollRect m_scrollSnap;
    private Label m_timerLabel;
    private PanelCountdown m_countdown;
    private FadeGroup m_contentCanvasGroup;

    public CompletionCode m_completionCode { get; private set; }

    private static ChristmasPromotionSystem Promotion => ChristmasPromotionSystem.Instance;

    private bool TakesInput => m_busyCount <= 0 && m_completionCode == CompletionCode.None;

    /// <summary>
    /// Takes speed in either direction, so -25 counts as busy. Closing and the arrows check only
    /// TakesInput, and so still work while pages slide.
    /// </summary>
    public bool IsBusy() => !TakesInput || MathF.Abs(m_scrollSnap.Velocity.X) > kRestingSpeed;

    public void OnBuyClick(ChristmasPromotionPage page)
    {
        // A page that FillPages found no pack for has null data, and its click does nothing.
        if (!IsBusy() && page.m_promotionData is { } pack)
        {
            StartRoutine(BuyProductCo(pack));
        }
    }

    public override void OnCloseClick()
    {
        if (TakesInput)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The end date is read once, here; a later change to it does not reach this countdown.
        m_countdown = new PanelCountdown(m_timerLabel, Promotion.m_endDate, kTimerRefreshSeconds);
        StartRoutine(MainCo());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Waiting for the opened state keeps the label's short fade-in from being spent during the
        // opening animation.
        if (m_state == State.Opened)
        {
            m_countdown.UpdateTimer();
        }
    }

    private IEnumerator<Wait> MainCo()
    {
        yield return Wait.Frame;
        m_scrollSnap.Enabled = false;
        m_contentCanvasGroup.Alpha = 0;
        FillPages();
        yield return Wait.Frame;

        m_scrollSnap.Enabled = true;
        // The pages have been hidden since Create. They are shown and arranged before the page
        // list is rebuilt, and this comes after FillPages, so that a removed page gets no index.
        m_pages.ForEach(page => page.Node.SetActive(true));
        m_scrollSnap.Content.Get<Layout>().Arrange();
        m_scrollSnap.UpdatePageList();
        m_prevPageButton.Clicked += () => TurnPage(-1);
        m_nextPageButton.Clicked += () => TurnPage(1);
        yield return Wait.Frame;

        yield return Wait.For(m_contentCanvasGroup.TweenAlpha(1, kFadeInSeconds));
        m_contentCanvasGroup.Enabled = false;
    }

    private void FillPages()
    {
        // Loops over a copy, because removing from m_pages while enumerating it would throw.
        foreach (ChristmasPromotionPage page in m_pages.ToArray())
        {
            if (page.m_promotionName == ChristmasPromotionName.Newbie && Promotion.IsNewbiePackBought())
            {
                m_pages.Remove(page);
                page.Node.Destroy();
            }
            else if (Promotion.m_promotionData.GetByName(page.m_promotionName) is { } pack)
            {
                page.Show(pack);
            }
        }
    }

    private void TurnPage(int step)
    {
        if (TakesInput && m_scrollSnap.m_currentPageViewItem is { } current)
        {
            // Stops at the ends instead of wrapping: with three pages, a step of 1 from index 2
            // gives 3, which is clamped back to 2.
            m_scrollSnap.SetCurrentPage(Math.Clamp(current.m_pageIndex + step, 0, m_pages.Count - 1), instant: false);
        }
    }

    /// <summary>Pays the coins. The system itself starts the pack's week when the purchase completes.</summary>
    private IEnumerator<Wait> BuyProductCo(ChristmasPromotionData.PromotionData pack)
    {
        m_busyCount++;
        var purchase = new IapBuyProduct();
        // The coins are passed as the paid part, and purchase.Reward is what the effect below
        // collects.
        yield return Wait.For(purchase.BuyProductCo(pack.product, OrderSource.Type.Activity, paid: [pack.coinItem]));

        Log.Info($"Shop, BuyProductCo {purchase.m_isSuccess}");
        if (purchase.m_isSuccess)
        {
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(purchase.Reward, null, 1, false);
            // Set only after the effect has finished, so an owner waiting on the outcome does not
            // cut it short. A failed purchase leaves None, and the player can try again once the
            // count drops.
            m_completionCode = CompletionCode.Purchased;
        }

        m_busyCount--;
    }
}
