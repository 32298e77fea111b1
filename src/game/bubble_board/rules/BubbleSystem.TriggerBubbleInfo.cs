namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Something has reached a bubble.</summary>
    public sealed class TriggerBubbleInfo
    {
        public enum Reason
        {
            /// <summary>The landed shot itself, or a bubble that a modifier passes on instead of bursting it.</summary>
            None,

            /// <summary>The landed shot touches the bubble.</summary>
            PlayerAttach,
            Effect,

            /// <summary>The fireball crosses the bubble.</summary>
            MovingBooster,
            Volcano,
            Spirit,
            NewPlayerBubble,
        }

        public Reason reason;
        public OnBoardBubble triggerBubble;

        /// <summary>
        /// The cause: the shot that touches the bubble, or the burst neighbour whose colour a clone takes.
        /// </summary>
        public OnBoardBubble? arg;

        public BubbleSpirit.SpiritType markBySpiritType;

        public bool IsTouch => reason == Reason.PlayerAttach;
    }
}
