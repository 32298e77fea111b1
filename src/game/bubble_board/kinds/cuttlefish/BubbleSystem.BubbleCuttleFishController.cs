/*
 * Turns hits on cuttlefish into squirts of ink. InjectInkToRandomTarget queues a source, and one
 * routine serves the queue until it is empty: each round deals shuffled candidates to the waiting
 * sources, reserves the targets, and a frame later spawns an effect for each decided source that
 * is still staying. The effect reports back through OnInjectComplete. GetIsRunning holds while a
 * source is queued or an effect is listed.
 */
using Morva.BubbleGameNS.EffectNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A cuttlefish that is hit leaves its bubble and squirts ink at one higher up. Those hit together share one
    /// search, so that they get different targets.
    /// </summary>
    public sealed class BubbleCuttleFishController : BubbleController
    {
        private readonly List<CuttleFishEffect> m_effects = [];
        private readonly List<FindTargetContext> m_findTargetContext = [];

        public override bool GetIsRunning() => m_findTargetContext.Count > 0 || m_effects.Count > 0;

        /// <summary>
        /// Ink or a reservation alone does not count, as neither has a cuttleFishView. A source
        /// already queued is refused, so a second hit cannot queue it twice.
        /// </summary>
        public bool IsValidSourceBubble(OnBoardBubble sourceBubble) =>
            sourceBubble.cuttleFishState is { cuttleFishView: not null, isInController: false };

        public void InjectInkToRandomTarget(OnBoardBubble sourceBubble)
        {
            if (!IsValidSourceBubble(sourceBubble))
            {
                return;
            }

            sourceBubble.cuttleFishState?.isInController = true;
            m_findTargetContext.Add(new FindTargetContext(sourceBubble));
            // A count of 1 means the queue was empty, so a routine must be started; later hits
            // join the queue that it serves.
            if (m_findTargetContext.Count == 1)
            {
                m_bubbleSystem.StartRoutine(InjectFromAsync(m_findTargetContext));
            }
        }

        public void OnInjectComplete(CuttleFishEffect effect) => m_effects.Remove(effect);

        /// <summary>Rids a bubble of its cuttlefish, its ink, or its reservation for ink.</summary>
        public void Clear(OnBoardBubble bubble) =>
            BoardManager.RemoveCuttleFish(bubble, removeCuttleFishView: true, removeInkView: true, removeState: true);

        /// <summary>Any bubble in view that could take ink.</summary>
        public OnBoardBubble? FindRandomInkTargetBubble() =>
            FindCandidates(BoardManager.kFromBottomRow) is { Count: > 0 } found
                ? found[Rng.Range(0, found.Count)]
                : null;

        private static bool CanTakeInk(OnBoardBubble bubble) =>
            bubble is { HasColor: true, IsCovered: false, inModify: 0 } && !bubble.Has(Tag.Blocker | Tag.Clouded);

        private List<OnBoardBubble> FindCandidates(int fromRow)
        {
            List<OnBoardBubble> candidates = [];
            BoardManager.GetVisibleBubbles(candidates, worldTopOrUnderTopBar: false, offset: 0, CanTakeInk, fromRow);
            return candidates;
        }

        private IEnumerator<Wait> InjectFromAsync(List<FindTargetContext> contexts)
        {
            while (contexts.Count > 0)
            {
                // The wait lets cuttlefish hit in the same frame gather in the queue before the
                // search.
                yield return Wait.Frame;
                FindRandomInkTargetBubble(contexts);
                foreach (var context in contexts)
                {
                    // A target that already has a state keeps it; only one without gets a fresh
                    // reservation.
                    context.targetBubble?.cuttleFishState ??= new CuttleFishViewState { isInController = true };
                }

                yield return Wait.Frame;
                // Runs backwards because RemoveAt shifts the entries after i, which have been
                // dealt with by then.
                for (var i = contexts.Count - 1; i >= 0; i--)
                {
                    if (contexts[i] is { hasAssignTarget: true } decided)
                    {
                        contexts.RemoveAt(i);
                        Squirt(decided);
                    }
                }
            }
        }

        /// <summary>
        /// Deals out the bubbles above all the waiting cuttlefish. The first that finds none left goes without.
        /// </summary>
        private void FindRandomInkTargetBubble(List<FindTargetContext> contexts)
        {
            // The search starts one row above the highest waiting source: sources in rows 3 and 5
            // give row 6. Max throws on an empty sequence, so the queue must not be empty here.
            var candidates = FindCandidates(contexts.Max(context => context.sourceBubble.pos.y) + 1);
            candidates.Shuffle();

            // With 2 candidates and 5 sources, 3 are decided: two get a bubble, the third gets
            // null, and the others wait for the next round. With no candidates all are decided at
            // once, with null.
            var deciding = candidates.Count > 0 ? contexts.Take(candidates.Count + 1) : contexts;
            foreach (var (index, context) in deciding.Index())
            {
                context.hasAssignTarget = true;
                context.targetBubble = candidates.ElementAtOrDefault(index);
            }
        }

        private void Squirt(FindTargetContext context)
        {
            // A source that is going away squirts nothing, so the reservation on its target has to
            // be cleared.
            if (!context.sourceBubble.isMarkedTobeRemoved)
            {
                InjectInkTo(context.sourceBubble, context.targetBubble);
            }
            else if (context.targetBubble != null)
            {
                Clear(context.targetBubble);
            }
        }

        private void InjectInkTo(OnBoardBubble sourceBubble, OnBoardBubble? targetBubble)
        {
            var effect = Resource.m_cuttleFishEffectPrefab.Spawn(m_bubbleSystem.m_rootTransform);
            effect.SetController(this);
            // Listed before it starts, so that GetIsRunning stays true after the source has left
            // the queue.
            m_effects.Add(effect);
            effect.InjectInkToBubble(sourceBubble, targetBubble);
        }

        /// <summary>A cuttlefish that has been hit, and waits for its target.</summary>
        private sealed class FindTargetContext(OnBoardBubble sourceBubble)
        {
            public readonly OnBoardBubble sourceBubble = sourceBubble;
            public OnBoardBubble? targetBubble;

            /// <summary>The search has decided, even if it found no target.</summary>
            public bool hasAssignTarget;
        }
    }
}
