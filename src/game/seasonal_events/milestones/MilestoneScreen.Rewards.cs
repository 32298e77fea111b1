using Morva.DualSpinWheelNS;

namespace Morva;

// What a completed stage pays: items through the reward overlay, or a spin of the wheel, and the last stage's spin.
public abstract partial class MilestoneScreen
{
    public sealed class RewardSpinResult
    {
        /// <summary>The event collection that the spin won; 0 when it won an item or nothing.</summary>
        public int count;
    }

    /// <summary>A wheel with the current milestone's segments, not yet shown.</summary>
    protected DualSpinWheelUI CreateWheel(MilestoneLevel level)
    {
        var wheel = OverlayParent.AddChild(DualSpinWheelUI.Create().Hidden());
        wheel.OnInstantiateFromPrefab();
        wheel.Node.SetActive(true);
        m_spinBoardItemProvider.SetMilestoneLevelIndex(level.milestoneIndex);
        wheel.SetItemProvider(m_spinBoardItemProvider);
        return wheel;
    }

    /// <summary>Shows a wheel until it is done. One that is closed unspun wins nothing.</summary>
    protected IEnumerator<Wait> RunWheelCo(
        DualSpinWheelUI wheel, SpinWheelType type, bool autoSpin, RewardSpinResult result)
    {
        wheel.ShowSpinWheel(m_foregroundCanvas.Camera, OverlayOrder, autoSpin, type);
        yield return Wait.Until(() => wheel.m_completionCode != DualSpinWheelUI.CompletionCode.None);
        if (wheel.GetRewardedItem()?.m_rewardItem is { itemName: GameItemName.Name.None } prize)
        {
            result.count = prize.amount;
        }

        wheel.Close();
    }

    private IEnumerator<Wait> CollectCo(OwedReward reward)
    {
        var overlay = m_gameItemCollectEffectPrefab.Spawn(OverlayParent);
        overlay.Setup(m_foregroundCanvas.Camera, OverlayOrder, videoPage: null);
        yield return Wait.Frame;
        Node iconTr = GameItemCollectEffect.CreateIconObject(m_targetBar.m_rewardSlot.m_iconImage);
        yield return overlay.CollectAndWait(reward, iconTr, kRewardIconScale, showDoubleChoice: false);
    }

    private IEnumerator<Wait> ShowRewardSpinWheelCo(EarnedSpin spin, bool superSpin, RewardSpinResult rewardSpinResult)
    {
        if (Event.GetLevel() is not { } level)
        {
            yield break;
        }

        var wheel = CreateWheel(level);
        spin.Show(wheel);
        wheel.SetDisableSuperModeButton();
        wheel.SetCloseAfterAutoSpin();
        SpinWheelType type = superSpin ? SpinWheelType.Super : SpinWheelType.Normal;
        yield return Wait.For(RunWheelCo(wheel, type, autoSpin: true, rewardSpinResult));
    }

    private IEnumerator<Wait> FinaleCo(EarnedSpin finalSpin)
    {
        OnAllStagesCompleted();
        m_winAudioSource.Play();
        yield return Wait.Seconds(kShortPause);
        yield return Wait.For(ShowRewardSpinWheelCo(finalSpin, superSpin: true, new RewardSpinResult()));
    }
}
