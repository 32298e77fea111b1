namespace Morva;

/// <summary>
/// A popup's frame with its ribbon. It grows with its body, stays centred together with what sticks out of it, and
/// shrinks as a whole if the screen is too short.
/// </summary>
public sealed class PopupFrame : StackLayout
{
    private const float kScreenMargin = 30;

    /// <summary>The column on the paper.</summary>
    public Node Body { get; set; }

    public Label Title { get; set; }

    public Node Ribbon { get; set; }

    /// <summary>The room kept free above the frame, for the ribbon and whatever sits on it.</summary>
    public float RoomAbove { get; set; }

    /// <summary>The room kept free below the frame, for a bar or a line of text.</summary>
    public float RoomBelow { get; set; }

    protected override void PlaceMembers()
    {
        base.PlaceMembers();
        float scale =
            MathF.Min(1, (Canvas.ReferenceSize.Y - 2 * kScreenMargin) / (Node.Size.Y + RoomAbove + RoomBelow));
        Node.Scaled(scale).At(0, scale * (RoomBelow - RoomAbove) / 2);
    }
}
