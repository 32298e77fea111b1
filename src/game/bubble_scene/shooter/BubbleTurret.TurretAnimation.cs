/*
 * Plays the turret's loading, swapping and booster moves as routines on the turret. The public
 * methods pass a routine to Run, and WhileBusyCo counts it in m_runningCount, which m_isAnimating
 * reports until it ends. Bubbles change slots at once through Take and Receive, and tweens then
 * carry the slots' holders to their rest places, so the slots' contents run ahead of the picture.
 * Slot 0 is the front, and a routine that puts a new bubble there calls OnFrontSlotLoaded towards
 * its end.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleTurret
{
    /// <summary>
    /// Moves bubbles into and between the slots. While it runs, nothing can be shot, swapped or loaded.
    /// </summary>
    private sealed class TurretAnimation(BubbleTurret turret)
    {
        private const float kStagger = 0.05f;
        private const float kGrowSeconds = 0.15f;
        private const float kSwapShrinkSeconds = 0.1f;

        /// <summary>
        /// A count and not a flag, since routines can overlap, and the first to end must not free
        /// the turret while another runs.
        /// </summary>
        private int m_runningCount;

        public bool m_isAnimating => m_runningCount > 0;

        private TurretSlot[] Slots => turret.m_slots;

        private ShootBubbleQueue Queue => turret.m_shootBubbleQueue;

        private int OpenSlotCount => turret.m_slot3IsUnlock ? 3 : 2;

        /// <summary>
        /// Looks at the open slots alone: if all are empty they load straight from the queue, while
        /// any bubble left means that the rest move up first.
        /// </summary>
        public void FillSlots() =>
            Run(Slots.Take(OpenSlotCount).All(slot => slot.bubble == null) ? FillEmptyTurretCo() : MoveUpCo());

        public void SwapSlots() => Run(SwapCo());

        public void LoadBooster(InventoryBooster booster) => Run(LoadBoosterCo(booster));

        public void PlayStartupEffect() => Run(StartupEffectCo());

        private void Run(IEnumerator<Wait> steps) => turret.StartRoutine(WhileBusyCo(steps));

        private IEnumerator<Wait> WhileBusyCo(IEnumerator<Wait> steps)
        {
            m_runningCount++;
            yield return Wait.For(steps);
            m_runningCount--;
        }

        private IEnumerator<Wait> FillEmptyTurretCo()
        {
            bool frontLoaded = FillSlot(0);
            yield return Wait.For(FillBackSlotsCo(frontLoaded));
        }

        private IEnumerator<Wait> MoveUpCo()
        {
            yield return Wait.Frame;
            bool frontLoaded = MoveUp(1);
            // Tested before the stagger, so no time is lost when slot 2 is empty. With slots (-,
            // B, C), B goes to 0, then C to 1, and the queue refills slot 2.
            if (CanMoveUp(2))
            {
                yield return Wait.Seconds(kStagger);
                MoveUp(2);
            }

            yield return Wait.For(FillBackSlotsCo(frontLoaded));
        }

        private IEnumerator<Wait> FillBackSlotsCo(bool frontLoaded)
        {
            for (int i = 1; i < OpenSlotCount; i++)
            {
                if (Slots[i].bubble == null && Queue.GetPlayerBubbleCount() > 0)
                {
                    yield return Wait.Seconds(kStagger);
                    FillSlot(i);
                }
            }

            yield return Wait.Frame;
            yield return Wait.While(IsAnyHolderMoving);
            // False when the front kept its old bubble or there was none to put there, so nothing
            // new is announced.
            if (frontLoaded)
            {
                turret.OnFrontSlotLoaded();
            }
        }

        private IEnumerator<Wait> SwapCo()
        {
            yield return Wait.Frame;
            // Checks slot 1 before Take, which empties the front; the other order would lose the
            // front bubble when there is nothing to swap with.
            if (Slots[1].bubble == null || Slots[0].Take() is not { } front)
            {
                yield break;
            }

            turret.m_muzzle.ShowSwap();
            MoveUp(1);
            // With A, B, C the result is B, C, A; with only A and B, MoveUp(2) finds nothing to
            // move and A lands in slot 1.
            var back = Slots[MoveUp(2) ? 2 : 1];
            back.Receive(front, from: Slots[0]);
            back.ctrlTransform.TweenScale(0, kSwapShrinkSeconds);
            yield return Wait.While(() => Tween.IsAnimating(back.ctrlTransform));

            // Jumps to the rest place while its scale is 0, so the old front bubble seems to
            // vanish and grow again at the back.
            back.ctrlTransform.At(back.localPosition).TweenScale(back.scale, kSwapShrinkSeconds);
            turret.OnFrontSlotLoaded();
            yield return Wait.While(IsAnyHolderMoving);
        }

        private IEnumerator<Wait> LoadBoosterCo(InventoryBooster booster)
        {
            ReturnShotsToQueue();

            var def = booster.m_boosterInfo.bubbleDef.Clone();
            var loaded = turret.CreateBubbleAtSlot(def, 0);
            loaded.isEnergyBooster = booster.IsEnergyFull();
            def.AddTag(BubbleTagDef.Tag.Booster);
            // With the shots back in the queue, its next one is the old front shot, which an
            // ordinary booster sets aside for later return. A full-energy booster replaces no
            // shot, so the queue keeps them all.
            if (!loaded.isEnergyBooster)
            {
                turret.OnStartFillPlayerBoosterAtFrontSlot();
            }

            var front = Slots[0];
            front.ctrlTransform.Scaled(front.scale).Position = booster.Node.Position;
            Arc(front, lift: new Vector2(0, 1), seconds: 0.2f);
            yield return Wait.While(() => Tween.IsAnimating(front.ctrlTransform));
            turret.OnFrontSlotLoaded();
        }

        private IEnumerator<Wait> StartupEffectCo()
        {
            foreach (var slot in Slots.Where(slot => slot.bubble != null))
            {
                slot.ctrlTransform.PunchScale(0.1f, 1);
            }

            yield return Wait.Seconds(1);
            turret.OnFrontSlotLoaded();
        }

        /// <summary>Empties the slots from the back, so that the front bubble is the queue's next again.</summary>
        private void ReturnShotsToQueue()
        {
            List<BubbleView> views = [];
            turret.DetachAllSlots(views);
            foreach (var view in views)
            {
                Queue.PushPlayerQueue(view.m_def, triggerEvent: true);

                // The front holder is about to fetch the booster, and must not take the old bubble along.
                view.Node.SetParent(turret.Node, keepWorld: true);
                view.Node.TweenScale(BubbleView.kScale * 0.5f, kGrowSeconds)
                    .OnComplete(() => BubbleFactory.Instance.RecycleBubble(view));
            }
        }

        private bool FillSlot(int index)
        {
            var slot = Slots[index];
            // Looks at the slot first, so that an occupied one does not draw a bubble from the
            // queue and drop it.
            if (slot.bubble != null || Queue.NextPlayerBubble(onlyVisibleColor: true) is not { } def)
            {
                return false;
            }

            turret.CreateBubbleAtSlot(def, index);
            slot.ctrlTransform.At(slot.localPosition).Scaled(0.2f).TweenScale(slot.scale, kGrowSeconds);
            return true;
        }

        private bool CanMoveUp(int index) => Slots[index].bubble != null && Slots[index - 1].bubble == null;

        /// <summary>Passes a slot's bubble to the slot before it, if that one is empty.</summary>
        private bool MoveUp(int index)
        {
            var (from, to) = (Slots[index], Slots[index - 1]);
            if (to.bubble != null || from.Take() is not { } bubble)
            {
                return false;
            }

            to.Receive(bubble, from);
            Arc(to, lift: new Vector2(0.1f, 0.3f), seconds: 0.25f);
            to.ctrlTransform.TweenScale(to.scale, kGrowSeconds);
            return true;
        }

        /// <summary>Sends a holder from where it is to its rest position, on a curve.</summary>
        private static void Arc(TurretSlot slot, Vector2 lift, float seconds)
        {
            // The middle point is the halfway point plus the lift: from (0, 0) to (1, 0.6) with a
            // lift of (0.1, 0.3) it is (0.6, 0.6).
            var start = slot.ctrlTransform.LocalPosition;
            slot.ctrlTransform.TweenLocalPath(
                [start, (start + slot.localPosition) / 2 + lift, slot.localPosition], seconds);
        }

        private bool IsAnyHolderMoving() => Array.Exists(Slots, slot => Tween.IsAnimating(slot.ctrlTransform));
    }
}
