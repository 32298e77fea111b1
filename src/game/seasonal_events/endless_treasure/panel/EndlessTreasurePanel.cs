/*
 * Opens the ladder and guards its input. The canvas stays off from OnInstantiateFromPrefab until
 * MainCo has had the manager update the cards, so they are not seen before that. Taps on cards and
 * requests to close go through TakesInput: while the panel or its manager is busy they are
 * dropped, not queued.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>The endless treasure's ladder as a column of cards, of which the player collects the top one.</summary>
public sealed partial class EndlessTreasurePanel : UIPanel
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private EndlessTreasureUI_Manager m_manager;
    private int m_busyCount;

    public CompletionCode m_completionCode { get; private set; }

    private bool TakesInput => m_completionCode == CompletionCode.None && !IsBusy();

    public bool IsBusy() => m_busyCount > 0 || m_manager.IsBusy();

    public override void OnInstantiateFromPrefab()
    {
        m_manager.InitSlots();
        m_canvas.Enabled = false;
    }

    public override void OnCloseClick() => Complete();

    protected override void OnStart()
    {
        base.OnStart();
        m_manager.InitSlots();
        m_manager.m_onCollectEvent += OnCollect;
        m_manager.m_onAllCollectionCompletedEvent += Complete;
        StartRoutine(MainCo());
    }

    private IEnumerator<Wait> MainCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_manager.UpdateUI();
        m_manager.PrepareAnimationScreenIn();
        m_canvas.Enabled = true;
        m_manager.AnimateScreenIn();
        // From here on only the manager's own IsBusy holds input back.
        m_busyCount--;
        yield return Wait.Frame;

        MorvaAnalytics.Instance.ShowEndlessTreasure();
    }

    private void OnCollect(EndlessTreasureUI_Card card)
    {
        if (TakesInput)
        {
            StartRoutine(m_manager.CollectPackWithIapCo(card));
        }
    }

    private void Complete()
    {
        if (TakesInput)
        {
            // Only records the wish; nothing in this class closes the panel. Once it is set,
            // TakesInput stays false.
            m_completionCode = CompletionCode.Close;
        }
    }
}
