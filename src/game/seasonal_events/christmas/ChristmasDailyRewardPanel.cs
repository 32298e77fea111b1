/*
 * Opens today's owed reward as soon as the panel starts, shows it, and pays it when the player
 * collects. MainCo hides the contents, fetches the reward from ChristmasPromotionSystem through
 * OwedReward, fills the item views, fades them in and only then connects the button. CollectCo
 * plays the payment and sets the outcome. Both raise m_busyCount while they work, which IsBusy
 * reports.
 */
namespace Morva;

/// <summary>Pays what the bought Christmas packs bring today.</summary>
public sealed class ChristmasDailyRewardPanel : ChoicePanel<ChristmasDailyRewardPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Collected,
    }

    private const float kFadeInSeconds = 0.25f;

    private List<GameItemView> m_gameItemViews;
    private Button m_collectButton;
    private OwedReward m_reward;
    private FadeGroup m_containerCanvasGroup;
    private int m_busyCount;

    protected override bool IsBusy => m_busyCount != 0;

    public static ChristmasDailyRewardPanel Create() =>
        Kit.Popup<ChristmasDailyRewardPanel>("Christmas_DailyTitle", (panel, popup) =>
        {
            popup.RemoveCloseButton();
            popup.Topper("christmas/dog_santa", 360, shines: true);
            popup.Body.Hero("christmas/stocking", 340);
            popup.Body.Paragraph("Christmas_DailyText");
            Node contents = popup.Body.Well().Grid(4, 160, 160, 10);
            panel.m_containerCanvasGroup = contents.Add<FadeGroup>();
            // The reward is not known yet, so a hidden view is made for each item there is.
            panel.m_gameItemViews = [.. GameItemIconManager.AllItems
                .Select(_ => contents.ItemView(size: 160).Hidden())];
            panel.m_collectButton = popup.Body.Button("Collect");
        }, Theme.Christmas);

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(MainCo());
    }

    private IEnumerator<Wait> MainCo()
    {
        m_busyCount++;
        m_containerCanvasGroup.Alpha = 0;
        yield return Wait.Frame;

        m_gameItemViews.ForEach(view => view.Hidden());
        yield return Wait.Frame;

        // The day counts as paid from here on, so the items are owed even to a player who quits without collecting.
        m_reward = OwedReward.Open(InventoryTrace.ChangedReason.None, ChristmasPromotionSystem.Instance.GetReward);
        yield return Wait.Frame;

        // Zip stops at the shorter list: with three rewards the first three views appear and the
        // rest stay hidden.
        foreach ((GameItemView view, GameItemValue reward) in m_gameItemViews.Zip(m_reward.Items))
        {
            view.m_icon.Sprite = reward.item.icon;
            view.m_countLabel.Text = $"{reward.value}";
            view.Node.SetActive(true);
        }

        yield return Wait.Frame;
        m_containerCanvasGroup.TweenAlpha(1, kFadeInSeconds);
        m_busyCount--;
        // Connected last, so that no click can reach CollectCo while m_reward is still null.
        m_collectButton.Clicked += OnCollectClick;
    }

    private void OnCollectClick() => Begin(CollectCo());

    private IEnumerator<Wait> CollectCo()
    {
        // With nothing owed there is no effect to wait for, and the panel completes at once.
        if (m_reward.Items.Count > 0)
        {
            m_busyCount++;
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(m_reward, null, 1, false);
            m_busyCount--;
        }

        m_completionCode = CompletionCode.Collected;
    }
}
