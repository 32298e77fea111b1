/*
 * Replaces a surprise with a new booster bubble in the same cell. The old bubble is detached first
 * to vacate the cell, then a fresh definition is filled in and placed. The result is a different
 * object, so callers must go on with the returned bubble.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.BubbleGameNS;

// Surprises: a burst one turns into a booster chosen at random.
public sealed partial class BubbleSystem
{
    private static readonly Kind[] s_randomBoosterKinds =
        [Kind.Bomb, Kind.Lightning, Kind.DirectionalLaser, Kind.LittleSpirit, Kind.Spirit];

    private OnBoardBubble ChangeToRandomBoosterBubble(OnBoardBubble sourceBubble)
    {
        m_boardManager.DetachBubbleOnBoard(sourceBubble, keepBubbleCollider: false);
        var kind = s_randomBoosterKinds[Rng.Range(0, s_randomBoosterKinds.Length)];
        var def = new BubbleDef { prefabType = kind, pos = sourceBubble.pos };
        // Of the kinds listed, only this one gets a rotation, and it must be in the definition
        // before the bubble is made from it.
        if (kind == Kind.DirectionalLaser)
        {
            def.rotation = DirectionalLaserController.NextRotation();
        }

        var bubble = PutInVacatedCell(def, isNailed: m_boardManager.IsAtRootRow(sourceBubble));
        (bubble.View as IBubbleIdleAnimation)?.PlayIdleAnimation();
        return bubble;
    }
}
