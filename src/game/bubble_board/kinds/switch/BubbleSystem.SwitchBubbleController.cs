using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Keeps the switches in the colour of the next shot, and dark for a booster. All are always set alike.
    /// </summary>
    public sealed class SwitchBubbleController : BubbleController
    {
        private const int kAnimatedRowsAboveView = 2;
        private const float kSqueezedScale = 0.6f;
        private const float kSqueezeSeconds = 0.12f;

        public bool m_isAnimating { get; }

        private LinkedList<OnBoardBubble> Switches => Board.GetKind(Kind.Switch);

        public bool HasBubble() => Switches.Count > 0;

        public byte PeekColor() => Switches.First?.Value.def.color ?? BubbleDef.kNoColorIndex;

        public bool PeekIsOff() => Switches.First?.Value.Has(Tag.SwitchOff) ?? false;

        public void SwithOn() => ChangeAll(def => def.RemoveTag(Tag.SwitchOff));

        public void SwitchOff() => ChangeAll(def => def.AddTag(Tag.SwitchOff));

        /// <summary>Recolours the switches. No shot can be fired until those in view have shown it.</summary>
        public void ChangeColor(byte color, bool instant) => m_bubbleSystem.StartRoutine(ChangeColorCo(color, instant));

        private static void Paint(IEnumerable<OnBoardBubble> switches, byte color)
        {
            foreach (var (bubble, view) in Staying<SwitchBubbleView>(switches))
            {
                bubble.def.color = color;
                view.Construct();
            }
        }

        private static Wait Squeeze(List<OnBoardBubble> switches, float scale)
        {
            foreach (var (_, view) in Staying<SwitchBubbleView>(switches))
            {
                view.m_colorRenderer.Node.TweenScale(scale, kSqueezeSeconds);
            }

            return Wait.Seconds(kSqueezeSeconds);
        }

        private void ChangeAll(Action<BubbleDef> change)
        {
            foreach (var bubble in Switches)
            {
                change(bubble.def);
                bubble.View.Construct();
            }
        }

        private IEnumerator<Wait> ChangeColorCo(byte color, bool instant)
        {
            var topRow = TopRowInView(kAnimatedRowsAboveView);
            var animated = Switches.Where(bubble => !instant && bubble.pos.y <= topRow).ToList();
            Paint(Switches.Except(animated), color);
            if (animated.Count == 0)
            {
                yield break;
            }

            // Each change holds its own lock, so that the end of an earlier one frees no shot during this one.
            m_bubbleSystem.AddBusyLock(animated);
            yield return Wait.Frame;
            yield return Squeeze(animated, kSqueezedScale);
            Paint(animated, color);
            yield return Squeeze(animated, 1);
            m_bubbleSystem.RemoveBusyLock(animated);
        }
    }
}
