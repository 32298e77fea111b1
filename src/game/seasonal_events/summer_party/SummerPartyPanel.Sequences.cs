namespace Morva.SummerPartyNS;

public sealed partial class SummerPartyPanel
{
    /// <summary>The stages and their rewards, as the summer party shows them.</summary>
    private sealed class Sequences(SummerPartyPanel panel) : MilestoneScreen
    {
        /// <summary>The amount of the coming pass includes what is stored as pending.</summary>
        private bool m_carriesPending;

        protected override IMilestoneEvent Event => Party;

        protected override InventoryTrace.ChangedReason RewardReason => InventoryTrace.ChangedReason.SummerParty;

        protected override Node OverlayParent => Node;

        protected override void ReportMilestone(int milestoneIndex) =>
            MorvaAnalytics.Instance.CompleteSummerPartyMilestone(milestoneIndex);

        protected override IEnumerator<Wait> ShowGainCo(int amount, bool showCollectEffect) =>
            AnimateCollectEffectCo(amount, showCollectEffect);

        protected override IEnumerator<Wait> BuildStageCo(int level) => panel.PlayUnlockRoomPartAnimationCo(level);

        protected override void StartNextPass(int extra)
        {
            // The stage's spin has added its extra to the pending collection already, when it was drawn.
            m_carriesPending = true;
            StartRoutine(AddCollectionCo(Party.m_saveData.curStageCollection, extra > 0));
        }

        protected override MilestoneLevelChange? TakeStep(int amount)
        {
            // Cleared only now, in the step that adds it back, so that quitting between two passes loses nothing.
            if (m_carriesPending)
            {
                Party.ClearCurrentStageCollection();
            }

            m_carriesPending = false;
            return base.TakeStep(amount);
        }
    }
}
