namespace Morva.BubbleGameNS;

/// <summary>A chick in a bubble of one cell.</summary>
public sealed class Animal1_BubbleView() : BubbleView(BubblePrefab.Type.Animal_1)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_chick");
}
