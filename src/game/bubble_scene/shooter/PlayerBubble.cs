namespace Morva.BubbleGameNS;

/// <summary>The shot in flight.</summary>
public sealed class PlayerBubble
{
    /// <summary>The board bubble that the shot becomes once it is attached.</summary>
    public OnBoardBubble? onBoardBubble;
    public BubbleView bubbleView;
    public BubbleDef bubbleDef;
    public float cellRadius;
    public float cellInnerRadius;
    public Vector2 dir;

    /// <summary>The cell where the shot comes to rest.</summary>
    public Cell gridPoint;
    public bool hasValidCellPosition;
    public OnBoardBubble? hitOnBoardBubble;

    /// <summary>The shot has its effect and does not stay on the board.</summary>
    public bool shouldNotAttachToBoard;

    /// <summary>The flight has reached no cell, so the shot is spent without landing.</summary>
    public bool isLost;
}
