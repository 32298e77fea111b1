namespace Morva.BubbleGameNS;

/// <summary>The bug that leaves clouds.</summary>
public sealed class BubbleBeetleView() : BubbleBugView(BugType.Beetle)
{
    public static BubbleBeetleView Create() => Create<BubbleBeetleView>("beetle");
}
