namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>Marks the row that a lightning would clear.</summary>
    private sealed class LightningBubbleEffectIndicator(BubbleEffectRangeIndicatorController controller)
        : BubbleEffectIndicator(controller)
    {
        /// <summary>The columns marked on either side of the middle, whatever the board's width.</summary>
        private const int kReach = 5;

        public override bool Serves(BubbleDef shot) => shot.HasAnyTag(BubbleTagDef.Tag.Lightning);

        protected override void MarkRange(BubbleDef shot)
        {
            int row = Aim.hasHitCell ? Aim.hitCellPoint.y : Aim.targetCellPoint.y;
            for (int x = -kReach; x <= kReach; x++)
            {
                MarkCell(new Cell(x, row));
            }
        }
    }
}
