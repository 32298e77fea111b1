namespace Morva.BubbleGameNS;

/// <summary>The path of a shot. A caller keeps one, and has it filled again and again.</summary>
public sealed class BubblePathResult
{
    /// <summary>The bubble that the path ends on, if any.</summary>
    public OnBoardBubble? bubble;

    /// <summary>The wall that the path ends on, if any.</summary>
    public Node? wallTransform;

    /// <summary>The world positions of the shot's centre: the start, each bounce and the end.</summary>
    public readonly List<Vector2> path = [];

    /// <summary>The cell under the end of the path.</summary>
    public Cell hitOffsetPosition;

    /// <summary>The side walls touched, including the one that passed the limit.</summary>
    public int bounceCount;
    public bool isSideWall;
    public bool isTopWall;

    /// <summary>The direction at the end of the path; after the reflection, if it ends at a side wall.</summary>
    public Vector2 dir;
}
