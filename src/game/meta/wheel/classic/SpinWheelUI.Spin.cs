namespace Morva.SpinWheelNS;

// One spin: the draw, the board's run-up and slow-down, and the payment.
public sealed partial class SpinWheelUI
{
    private const string kSpinCountKey = "SpinWheelCount";
    private const float kFullSpeed = 410;
    private const float kCreepSpeed = 30;
    private const float kRunUpTime = 1;
    private const float kRunUpAngle = 1080;
    private const float kSlowDownTime = 2;
    private const float kSlowDownAngle = 280;

    private float BoardAngle => WheelMath.NormalizeAngle(m_rotationTransform.LocalRotation);

    private static void CountSpin()
    {
        DataSave2 store = GameResourceHelper.GetPlayerDataSave();
        store.SetValue(kSpinCountKey, store.GetValue(kSpinCountKey, 0) + 1);
    }

    /// <param name="spend">Takes what paid for the spin, if the caller has not taken it already.</param>
    private IEnumerator<Wait> SpinOneCo(Action? spend = null)
    {
        m_isBusy = true;
        HideSpinButtons();
        CountSpin();

        // Drawn and paid for before the first wait, so that no save holds the spin both spent and unpaid, or either
        // without the other; and the count of spins is saved at once, in one save with them.
        int index = PickRandomReward();
        Reward reward = m_rewards[index];
        var prize = new WheelPrize(
            OwedReward.Open(reward.itemValues, InventoryTrace.ChangedReason.Spin, spend ?? OwedReward.NoMark),
            reward.iconTransform.FindBelow<WorldSprite>()!);
        GameSystemManager.Instance.SaveAll();
        yield return Wait.Frame;

        m_lights.ShowSpinMode(kLightsDelay);
        Tween.StopAll(m_rotationTransform);
        Log.Info($"spin, rewardIndex:{index}");
        m_tickAudioSource.Play();
        float brakingPoint = WheelMath.StopAngle(index, m_rewards.Count) + kSlowDownAngle - kRunUpAngle;
        yield return Wait.For(TurnCo(brakingPoint, kFullSpeed / 2, kFullSpeed, kRunUpTime, Ease.InQuad));
        float stop = BoardAngle - kSlowDownAngle;
        yield return Wait.For(TurnCo(stop, kFullSpeed, kCreepSpeed, kSlowDownTime, Ease.OutQuad));

        m_lights.ShowWinMode(0);
        m_tickAudioSource.Stop();
        yield return Wait.For(prize.PayCo(Node, m_canvas));
        if (m_isCloseOnSpinCompleted)
        {
            yield return Wait.Seconds(0.5f);
            m_completionCode = CompletionCode.Close;
        }
        else
        {
            m_lights.ShowRandomMode(kLightsDelay);
            ShowSpinButtons();
        }

        m_isBusy = false;
    }

    /// <summary>
    /// Turns the board to an angle while its speed, in degrees a second, eases from one value to another.
    /// </summary>
    private IEnumerator<Wait> TurnCo(float target, float fromSpeed, float toSpeed, float duration, Ease ease)
    {
        float start = Time.Now;
        float angle = BoardAngle;
        while (angle != target)
        {
            float speed = float.Lerp(fromSpeed, toSpeed, ease.At((Time.Now - start) / duration));
            angle = Maths.MoveTowards(angle, target, speed * Time.Delta);
            m_rotationTransform.LocalRotation = angle;
            yield return Wait.Frame;
        }
    }
}
