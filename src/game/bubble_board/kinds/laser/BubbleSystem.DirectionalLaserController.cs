using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Points every laser on the board in a new direction each turn: sideways or upward, never down.</summary>
    public sealed class DirectionalLaserController : BubbleController, IChangeState
    {
        private const float kTurnSeconds = 0.25f;

        private static PseudoRandomData<byte>? s_prn;

        // Made on first use, since a bag takes its seed from the running game.
        private static PseudoRandomData<byte> Bag => s_prn ??= CreateBag(0, 3, 4, 5);

        /// <summary>A direction for a new laser.</summary>
        public static byte NextRotation() => Bag.PickWithIgnore([]);

        /// <summary>Rotations count clockwise from east, and angles counter-clockwise.</summary>
        public static int RotationToDegree(int rotation) => 360 - HexGrid.kDegreesPerStep * rotation % 360;

        public bool ChangeBubbleState(int stage, int topRow)
        {
            var lasers = Board.GetKind(Kind.DirectionalLaser);
            if (stage != kFirstStage || lasers.Count == 0)
            {
                return false;
            }

            foreach (var (laser, view) in Staying<DirectionalLaserBubbleView>(lasers))
            {
                laser.def.rotation = Bag.PickWithIgnore([laser.def.rotation]);
                var from = view.m_ctrlTransform.LocalRotation;
                var to = from + Maths.DeltaAngle(from, RotationToDegree(laser.def.rotation));
                view.m_ctrlTransform.TweenRotation(to, kTurnSeconds);
            }

            return true;
        }

        protected override void OnLevelLoadComplete()
        {
            foreach (var laser in Board.GetKind(Kind.DirectionalLaser))
            {
                (laser.bubbleView as IBubbleIdleAnimation)?.PlayIdleAnimation();
            }
        }

        private static PseudoRandomData<byte> CreateBag(params byte[] rotations)
        {
            var bag = new PseudoRandomData<byte>();
            Array.ForEach(rotations, rotation => bag.AddNumber(rotation, 1));
            return bag;
        }
    }
}
