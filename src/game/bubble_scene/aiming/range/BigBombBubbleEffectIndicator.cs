/*
 * Marks the cells that HexGrid's range-two offsets give around the landing cell, whether or not
 * they hold bubbles.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>Marks the two rings of cells that a bomb would clear.</summary>
    private sealed class BigBombBubbleEffectIndicator(BubbleEffectRangeIndicatorController controller)
        : BubbleEffectIndicator(controller)
    {
        public override bool Serves(BubbleDef shot) => shot.HasAnyTag(BubbleTagDef.Tag.BigBomb);

        protected override void MarkRange(BubbleDef shot)
        {
            var centre = Aim.targetCellPoint;
            // The offsets are asked for by row, since neighbouring rows of an offset hex grid are
            // shifted against each other.
            foreach (var offset in HexGrid.GetRange2_OffsetPoints(centre.y))
            {
                MarkCell(centre + offset);
            }
        }
    }
}
