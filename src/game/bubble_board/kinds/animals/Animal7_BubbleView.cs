namespace Morva.BubbleGameNS;

/// <summary>A bear in a bubble of seven cells.</summary>
public sealed class Animal7_BubbleView() : BubbleView(BubblePrefab.Type.Animal_7)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_bear");
}
