namespace Morva.BubbleGameNS;

/// <summary>The outcome of the revive offer. No colour bubbles means no revive.</summary>
public sealed class ReviveResultInfo
{
    public int colorBubbleCount;
    public readonly List<BubbleDef> boosterList = [];
    public ReviveSourceType sourceType;

    public void Reset()
    {
        colorBubbleCount = 0;
        boosterList.Clear();
        sourceType = ReviveSourceType.None;
    }
}
