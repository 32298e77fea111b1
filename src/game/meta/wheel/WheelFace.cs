using Morva.SpinWheelNS;

namespace Morva;

/// <summary>
/// The picture of a wheel in reference pixels: its stand, board, segments, rim of bulbs, hub and flap.
/// </summary>
internal sealed class WheelFace
{
    private const float kDiameter = 900;
    private const float kIconSize = 136;
    private const int kBulbCount = 16;
    private const float kBulbRadius = 407;

    public WheelFace(Node parent, WheelTable table, SpinWheelType type)
    {
        bool isSuper = type == SpinWheelType.Super;
        Frame = parent.Area(kDiameter, kDiameter).Named("Wheel");
        Frame.Shine(1400, isSuper ? null : Tone.Violet.Light);
        Frame.Picture("meta/wheel_stand").At(0, -470);
        Board = Frame.Picture(isSuper ? "meta/wheel_board_super" : "meta/wheel_board").Named("Board").Node;
        Segments = [.. table.segments.Select((segment, index) => AddSegment(segment, index, table.segments.Count))];
        Frame.Picture(isSuper ? "meta/wheel_rim_super" : "meta/wheel_rim");
        Lights = Frame.Add(new SpinWheelUILights { m_lights = [.. Enumerable.Range(0, kBulbCount).Select(AddBulb)] });
        Frame.Picture("meta/wheel_hub");

        Sprite flap = Sprite.Load("meta/wheel_flap");
        Flap = Frame.Picture(flap).Named("Flap").Pivoted(flap.Pivot).At(0, 440).Node
            .Add(new SpinWheelUIPicker { m_board = Board, m_pegCount = Segments.Count });
    }

    /// <summary>The square that the rim fills.</summary>
    public Node Frame { get; }

    /// <summary>What turns. The segments are its only children.</summary>
    public Node Board { get; }

    public List<(Node Node, WorldSprite Icon, Label Amount)> Segments { get; }

    public SpinWheelUILights Lights { get; }

    public SpinWheelUIPicker Flap { get; }

    /// <summary>Scales a segment's icon to the segment, whatever picture it has been given.</summary>
    public static void FitIcon(WorldSprite icon)
    {
        if (icon.Sprite is { } sprite)
        {
            icon.Scaled(kIconSize / sprite.Size.Y);
        }
    }

    private (Node, WorldSprite, Label) AddSegment(WheelTable.Segment segment, int index, int count)
    {
        Node node = Board.AddChild($"Segment{index}").Turned(-WheelMath.StopAngle(index, count));
        var icon = new WorldSprite { Sprite = RewardPictures.Of(segment.item, segment.value) };
        FitIcon(node.AddNode(icon, "Icon").At(0, 274));
        return (node, icon, node.Text(default, TextStyles.OnArt(50), 124).At(0, 176));
    }

    /// <summary>A bulb's light, which starts dark over its socket in the rim.</summary>
    private WorldSprite AddBulb(int index) => Frame
        .AddNode(new WorldSprite { Sprite = Sprite.Load("meta/wheel_bulb"), Alpha = 0 }, "Bulb")
        .Scaled(Sprite.kPixelsPerUnit)
        .At(Maths.Direction(90 - WheelMath.kFullTurn * (index + 0.5f) / kBulbCount) * kBulbRadius);
}
