namespace Morva.BubbleGameNS;

/// <summary>A chick in a bubble of one cell.</summary>
public sealed class Animal1_BubbleView() : BubbleView(BubblePrefab.Type.Animal_1)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_chick");
}

/// <summary>A bunny in a bubble of three cells.</summary>
public sealed class Animal3_BubbleView() : BubbleView(BubblePrefab.Type.Animal_3)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_bunny");
}

/// <summary>A bear in a bubble of seven cells.</summary>
public sealed class Animal7_BubbleView() : BubbleView(BubblePrefab.Type.Animal_7)
{
    protected override void BuildLook() => Node.AddBubbleArt("animal_bear");
}
