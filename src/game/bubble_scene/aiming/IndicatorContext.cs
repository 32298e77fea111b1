namespace Morva.BubbleGameNS;

/// <summary>What the aim guide and the effect-range preview draw.</summary>
public sealed class IndicatorContext
{
    /// <summary>The path in world space: its start, each bounce and its end.</summary>
    public readonly List<Vector2> collisionPoints = [];

    /// <summary>Where the shot would land, if <see cref="hasTargetCell"/>.</summary>
    public Cell targetCellPoint;
    public bool hasTargetCell;

    /// <summary>The cell of the bubble that the shot would touch, if <see cref="hasHitCell"/>.</summary>
    public Cell hitCellPoint;
    public bool hasHitCell;
    public Vector2 dir;
    public Vector2 startPosition;

    /// <summary>False for the shots that never rest in a cell.</summary>
    public bool showTargetCellHint;
    public BubbleDef? bubbleToShoot;
}
