/*
 * Keeps a revive's bubble count and boosters together; Reset empties the same list, so anyone
 * holding it sees that.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleGame
{
    /// <summary>The bubbles that a revive grants.</summary>
    public sealed class ReviveRewardInfo
    {
        public int colorBubbleCount;
        public readonly List<BubbleDef> boosterList = [];

        public void Reset()
        {
            colorBubbleCount = 0;
            boosterList.Clear();
        }
    }
}
