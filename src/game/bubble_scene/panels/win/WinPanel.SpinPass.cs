/*
 * Moves the pass bar after a level's first win and opens the spin wheel, either when the pass is
 * complete or on a click of the spin button. OnStart shows the bar as it was before the win;
 * AdvancePassCo fills it once the star sequence is over and, on a complete pass, hands over to
 * SpendPassCo. Both ways meet in ShowSpinWheelCo, which loops between wheel and shop.
 * m_isLogicBusy stays set for the whole free spin, m_isBusy while a wheel or shop is open.
 */
using Morva.ShopNS;
using Morva.SpinWheelNS;

namespace Morva.BubbleGameNS;

// The bar that first wins fill, and the wheel that it leads to.
public sealed partial class WinPanel
{
    private const int kWheelOrderStep = 50;

    private Template<SpinWheelUI> m_spinWheelPrefab;
    private Node m_progressBarFillTransform;
    private ParticleEmitter m_winForPrizeParticleSystem;
    private SpinWheelSystem m_spinWheelSystem;

    public float GetSpinWheelProgress() => m_spinWheelSystem.GetLevelPassProgress();

    /// <summary>Shows the bar as it stood before this win, which has counted its pass already.</summary>
    public void UpdateSpinWheelProgress() =>
        SetSpinWheelProgress(m_spinWheelSystem.GetLevelPassProgress(uncounted: AdvancesPass ? 1 : 0));

    public void SetSpinWheelProgress(float progress) => m_progressBarFillTransform.AnchorMax = new Vector2(progress, 1);

    private IEnumerator<Wait> AdvancePassCo()
    {
        var isComplete = m_spinWheelSystem.IsPassLevelReach();
        m_isLogicBusy = isComplete;
        yield return Wait.Until(() => m_isStarAnimationCompleted);
        if (m_progressBarFillTransform.AnchorMax.X < 1)
        {
            var target = isComplete ? 1 : GetSpinWheelProgress();
            yield return Wait.For(m_progressBarFillTransform.TweenAnchorMax(new Vector2(target, 1), 0.5f));
        }

        if (isComplete)
        {
            yield return Wait.For(SpendPassCo());
        }

        m_isLogicBusy = false;
    }

    private IEnumerator<Wait> SpendPassCo()
    {
        var prize = m_winForPrizeParticleSystem.Node;
        prize.Get<DrawGroup>().SortingOrder = m_canvas.SortingOrder + 1;
        prize.Position = m_scoreAnimation.Node.Position;
        prize.SetActive(true);
        yield return Wait.Seconds(0.3f);
        // UnitY is (0, 1), so the right anchor goes to 0 and the bar drains while the wheel opens.
        m_progressBarFillTransform.TweenAnchorMax(Vector2.UnitY, 0.25f);
        yield return Wait.For(ShowSpinWheelCo(autoStart: true));
        // Spent only after the wheel has closed, so the pass is still unspent while the spin runs.
        m_spinWheelSystem.UsePassLevel();
    }

    private void OnSpinClick() => Begin(ShowSpinWheelCo(autoStart: false));

    private IEnumerator<Wait> ShowSpinWheelCo(bool autoStart)
    {
        while (true)
        {
            m_isBusy = true;
            var wheel = m_spinWheelPrefab.Spawn(Node.Parent!);
            wheel.Setup(m_canvas.Camera, m_canvas.SortingOrder + kWheelOrderStep, autoStart, isGameScene: true);
            yield return Wait.Until(() => wheel.m_completionCode != SpinWheelUI.CompletionCode.None);
            wheel.Close();
            m_isBusy = false;
            // Any code but Shop ends the loop. After the shop a fresh wheel is spawned, this time
            // with autoStart off.
            if (wheel.m_completionCode != SpinWheelUI.CompletionCode.Shop)
            {
                yield break;
            }

            yield return Wait.For(ShopCo());
            autoStart = false;
        }
    }

    private IEnumerator<Wait> ShopCo()
    {
        m_isBusy = true;
        var shop = m_scenePanelManager.GetOrCreatePanel<ShopPanel>(ScenePanelManager.kOnTop);
        shop.Show(OrderSource.Type.Spin, autoClose: true);
        yield return Wait.Until(() => shop.m_completionCode != ShopPanel.CompletionCode.None);
        m_isBusy = false;
    }
}
