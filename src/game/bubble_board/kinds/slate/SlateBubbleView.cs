/*
 * Draws the bar and turns it one hex step for each unit of the definition's rotation.
 */
namespace Morva.BubbleGameNS;

/// <summary>A stone bar across three cells.</summary>
public sealed class SlateBubbleView() : BubbleView(BubblePrefab.Type.Slate)
{
    protected override void BuildLook() => Node.AddBubbleArt("slate");

    protected override void OnConstruct() => Node.LocalRotation = HexGrid.kDegreesPerStep * m_def.rotation;
}
