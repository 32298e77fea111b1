namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The stage of a turn that follows the shot's own effects.</summary>
    public const int kFirstStage = 0;

    /// <summary>The stage of a turn that follows the bugs and the volcanoes.</summary>
    public const int kLastStage = 1;

    /// <summary>A controller with work in every frame of play.</summary>
    public interface ITickable
    {
        void Tick();
    }

    /// <summary>A controller that is called in both stages of a turn.</summary>
    public interface IChangeState
    {
        /// <summary>Acts on the bubbles up to a row, and answers whether there was anything to do.</summary>
        bool ChangeBubbleState(int stage, int topRow);
    }

    /// <summary>A controller that has something to forget between levels.</summary>
    public interface IResetState
    {
        void ResetState();
    }

    /// <summary>
    /// Runs one kind of special bubble, for the life of the scene. No turn ends while a controller runs.
    /// </summary>
    public abstract class BubbleController
    {
        protected BubbleSystem m_bubbleSystem;

        /// <summary>How many of the controller's routines the turn has to wait for.</summary>
        protected int m_runningCount;

        /// <summary>Whether any level has been loaded yet.</summary>
        public bool m_levelIsLoadCompleted { get; private set; }

        protected Board Board => m_bubbleSystem.m_board;

        protected BoardManager BoardManager => m_bubbleSystem.m_boardManager;

        protected static BubbleResource Resource => BubbleResource.Instance;

        public void Init(BubbleSystem bubbleSystem)
        {
            m_bubbleSystem = bubbleSystem;
            OnInit();
        }

        public void LevelLoadComplete()
        {
            m_levelIsLoadCompleted = true;
            OnLevelLoadComplete();
        }

        public bool IsRunning() => m_runningCount > 0 || GetIsRunning();

        public BubbleSystem GetBubbleSystem() => m_bubbleSystem;

        /// <summary>Whether the controller has work under way besides its counted routines.</summary>
        public virtual bool GetIsRunning() => false;

        /// <summary>Those of the bubbles that are not on their way out, each with its view.</summary>
        protected static IEnumerable<(OnBoardBubble Bubble, TView View)> Staying<TView>(
            IEnumerable<OnBoardBubble> bubbles)
            where TView : BubbleView =>
            bubbles.Where(bubble => !bubble.isMarkedTobeRemoved).Select(bubble => (bubble, (TView)bubble.View));

        protected virtual void OnInit()
        {
        }

        protected virtual void OnLevelLoadComplete()
        {
        }

        /// <summary>The row at the top of the board's area, or that many rows above it.</summary>
        protected int TopRowInView(int offset = 0) =>
            BoardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset);
    }
}
