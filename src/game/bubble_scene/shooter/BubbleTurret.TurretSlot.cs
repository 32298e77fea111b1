namespace Morva.BubbleGameNS;

public sealed partial class BubbleTurret
{
    /// <summary>A bubble that waits in a slot.</summary>
    public sealed class ShootableBubble(BubbleView view)
    {
        public readonly BubbleView bubbleView = view;

        /// <summary>A booster paid for by a full charge, which costs neither an item nor a shot.</summary>
        public bool isEnergyBooster;
    }

    public sealed class TurretSlot(Node holder, float restScale)
    {
        /// <summary>The moving holder of the slot's bubble.</summary>
        public readonly Node ctrlTransform = holder;
        public readonly float scale = restScale;

        /// <summary>Where the holder rests, in its parent's space.</summary>
        public Vector2 localPosition;
        public ShootableBubble? bubble;

        public BubbleView? attachedBubble => bubble?.bubbleView;

        /// <summary>Empties the slot, and returns what it held.</summary>
        public ShootableBubble? Take()
        {
            var taken = bubble;
            bubble = null;
            return taken;
        }

        /// <summary>Takes in a bubble that comes from another slot, whose place the holder starts from.</summary>
        public void Receive(ShootableBubble incoming, TurretSlot from)
        {
            bubble = incoming;
            incoming.bubbleView.Node.SetParent(ctrlTransform, keepWorld: false);
            ctrlTransform.At(from.localPosition).Scaled(from.scale);
        }
    }
}
