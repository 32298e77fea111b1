namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A change to the board that takes several frames. The turn waits until it reports that it is complete.
    /// </summary>
    public abstract class BoardModifier
    {
        /// <summary>The bubble whose trigger started the modifier. An eruption has none.</summary>
        public OnBoardBubble sourceBubble;

        // The sets of modifiers that have completed, for the next ones: a cascade starts one after another.
        private static readonly Stack<HashSet<OnBoardBubble>> s_spareSets = [];

        /// <summary>
        /// The neighbours that this modifier's bursts have stirred, so that none is stirred twice. It goes back to the
        /// spares when the modifier completes.
        /// </summary>
        public readonly HashSet<OnBoardBubble> affectedBubbleOnDestroy = s_spareSets.TryPop(out var spare) ? spare : [];

        protected BubbleSystem m_bubbleSystem;

        /// <summary>Whether the modifier keeps the combo going.</summary>
        public virtual bool IsPositive => false;

        protected EffectManager Effects => m_bubbleSystem.m_effectManager;

        protected BubbleSpringPointForce Springs => m_bubbleSystem.m_bubbleSpringPointForce;

        public void Init(BubbleSystem bubbleSystem)
        {
            m_bubbleSystem = bubbleSystem;
            bubbleSystem.OnBoardModifierStart(this);
        }

        public abstract IEnumerator<Wait> Start();

        protected IEnumerator<Wait> CompleteCo()
        {
            yield return Wait.Frame;
            m_bubbleSystem.OnBoardModifierCompleted(this);
            affectedBubbleOnDestroy.Clear();
            s_spareSets.Push(affectedBubbleOnDestroy);
        }
    }
}
