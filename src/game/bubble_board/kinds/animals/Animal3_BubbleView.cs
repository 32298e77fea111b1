namespace Morva.BubbleGameNS;

/// <summary>A bunny in a bubble of three cells.</summary>
public sealed class Animal3_BubbleView() : BubbleView(BubblePrefab.Type.Animal_3)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_bunny");
}
