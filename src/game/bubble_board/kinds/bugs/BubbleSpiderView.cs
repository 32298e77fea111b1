namespace Morva.BubbleGameNS;

/// <summary>The bug that leaves webs.</summary>
public sealed class BubbleSpiderView() : BubbleBugView(BugType.Spider)
{
    public static BubbleSpiderView Create() => Create<BubbleSpiderView>("spider");
}
