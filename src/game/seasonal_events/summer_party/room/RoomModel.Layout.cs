/*
 * Holds the furniture table and turns it into a room. Create puts the background and then the
 * pieces on one node, groups the pieces into levels for RoomModelData, and adds the components
 * that generate, idle and size the room. AddPart gives a piece its picture, a burst of glitter and
 * two clips, an entrance from ShowClip and a loop from IdleClip. The generator and the idle
 * component advance those clips later.
 */
namespace Morva.SummerPartyNS;

public sealed partial class RoomModel
{
    private enum Entrance
    {
        Drop,
        Pop,
        Unroll,
    }

    private enum Idle
    {
        None,
        Sway,
        Swing,
        Flutter,
        Breathe,
        Beat,
        Bounce,
        Dance,
    }

    /// <summary>
    /// A thing in the room. Its pivot stands at pixels of a 1080 x 1920 screen, counted from the top left.
    /// </summary>
    private sealed record Piece(int Level, string Art, float X, float Y, Entrance Entrance, Idle Idle, float Delay = 0);

    private const float kShowTime = 1;
    private const float kDrawnHeight = 22;

    /// <summary>From the back of the room to its front.</summary>
    private static readonly Piece[] s_pieces =
    [
        new(1, "rug", 540, 1385, Entrance.Pop, Idle.None),
        new(2, "curtain_left", 226, 452, Entrance.Unroll, Idle.Flutter),
        new(2, "curtain_right", 854, 452, Entrance.Unroll, Idle.Flutter, 0.2f),
        new(7, "bunting", 540, 322, Entrance.Unroll, Idle.Flutter),
        new(5, "lifebuoy", 84, 560, Entrance.Pop, Idle.Swing, 0.3f),
        new(10, "radio", 992, 690, Entrance.Pop, Idle.Beat),
        new(8, "lantern_pink", 352, 360, Entrance.Unroll, Idle.Swing),
        new(8, "lantern_gold", 540, 382, Entrance.Unroll, Idle.Swing, 0.15f),
        new(8, "lantern_teal", 728, 360, Entrance.Unroll, Idle.Swing, 0.3f),
        new(12, "balloons_left", 300, 1090, Entrance.Pop, Idle.Sway, 0.4f),
        new(12, "balloons_right", 780, 1090, Entrance.Pop, Idle.Sway, 0.55f),
        new(5, "surfboard", 950, 1235, Entrance.Drop, Idle.Breathe),
        new(3, "sofa", 540, 1250, Entrance.Drop, Idle.Breathe),
        new(4, "palm", 120, 1270, Entrance.Pop, Idle.Sway),
        new(12, "dancing_dog", 540, 1165, Entrance.Drop, Idle.Dance),
        new(6, "table", 540, 1450, Entrance.Drop, Idle.None),
        new(6, "drinks", 540, 1338, Entrance.Pop, Idle.Breathe, 0.4f),
        new(11, "ice_cream_cart", 905, 1520, Entrance.Drop, Idle.Breathe),
        new(9, "flamingo", 170, 1510, Entrance.Drop, Idle.Sway),
        new(9, "beach_ball", 360, 1528, Entrance.Drop, Idle.Bounce, 0.3f),
    ];

    public static RoomModel Create()
    {
        var node = new Node(nameof(RoomModel));
        var room = node.Add(new RoomModel
        {
            m_sortingGroup = node.Add(new DrawGroup { SortingLayer = "UI" }),
            m_modelData = node.Add<RoomModelData>(),
            m_backgroundGO =
                node.AddNode(new WorldSprite { Sprite = Sprite.Load("summer_party/room") }, "Background").Node,
        });
        var parts = s_pieces.Select(piece => (piece.Level, Def: AddPart(node, piece))).ToList();
        // The nodes already stand in table order, which sets what covers what; only the data is
        // regrouped by level. The level number is then dropped and entry 0 serves as level 1, so
        // the table's levels must run from 1 without a gap: with no level 4, the pieces of level 5
        // would come in as the fourth.
        room.m_modelData.m_levelParts.AddRange(parts.GroupBy(part => part.Level, part => part.Def)
            .OrderBy(level => level.Key)
            .Select(level => new RoomModelData.LevelParts([.. level], SoundClip.Load("events/room_piece"))));

        room.m_backgroundGO.Add(new RoomModelBackgroundSize { m_referenceHeight = kDrawnHeight });
        node.Add<SoundSource>();
        node.Add<RoomModelState>();
        node.Add(new RoomModelGenerator(room.m_modelData));
        node.Add<RoomModelIdle>();
        // A 9:16 view needs 10.2 / 0.5625 = 18.13 units of height to show the inner width, which
        // is raised to the inner height of 18.2. Adding 0.3 of the 3.8 units left up to 22 gives a
        // visible height of 19.34.
        node.Add(new RoomModelSizeSetup(
            m_maxSizeTr: node.AddChild("MaxSize").Sized(14.4f, kDrawnHeight),
            m_minSizeTr: node.AddChild("MinSize").Sized(10.2f, 18.2f)));
        return room;
    }

    private static RoomModelData.PartDef AddPart(Node room, Piece piece)
    {
        // Moves the origin from the top left to the centre and turns Y upwards: on the 1080 x 1920
        // screen the rug's (540, 1385) becomes (0, -425) pixels, which the next line converts to
        // world units.
        var place = new Vector2(piece.X - Canvas.ReferenceSize.X / 2, Canvas.ReferenceSize.Y / 2 - piece.Y);
        var part = room.AddNode(new RoomModelPartRenderer(), piece.Art).At(place / Sprite.kPixelsPerUnit);
        var picture = part.Node.AddNode(new WorldSprite { Sprite = Sprite.Load($"summer_party/{piece.Art}") });
        var glitter = part.Node.AddNode(Glitter.Burst(count: 18, reach: 2.8f)).At(picture.LocalBounds.Center);
        // Both clips animate the picture, a child of the part, so the part's own place stays as
        // set above.
        part.Clips.Add(ShowClip(piece.Entrance, picture).Event(0.28f, glitter.Play));
        part.Clips.Add(IdleClip(piece.Idle, picture.Node, slowness: 1 + piece.Delay));
        // Even Idle.None gets an idle clip, because ShowIdle plays it by name after the entrance.
        // The flag only keeps such a part out of RoomModelIdle's list.
        return new RoomModelData.PartDef(piece.Delay, piece.Idle != Idle.None, part);
    }

    private static Clip ShowClip(Entrance entrance, WorldSprite picture)
    {
        var show = new Clip(RoomModelPartRenderer.kShow, kShowTime);
        return entrance switch
        {
            Entrance.Drop => show.DropIn(picture, height: 6),
            Entrance.Pop => show.PopIn(picture.Node),
            _ => show.UnrollIn(picture.Node),
        };
    }

    /// <summary>Pieces of one kind differ in slowness, so that they do not move in step.</summary>
    private static Clip IdleClip(Idle idle, Node node, float slowness)
    {
        // The delay also stretches the loop: the balloons, with 0.4 and 0.55, sway in 3.2 * 1.4 =
        // 4.48 and 3.2 * 1.55 = 4.96 seconds.
        float length = slowness * (idle is Idle.Beat or Idle.Bounce or Idle.Dance ? 1 : 3.2f);
        var loop = new Clip(RoomModelPartRenderer.kIdle, length) { Loops = true };
        return idle switch
        {
            Idle.Sway => loop.Rotation(node, Wave(0, 1.8f)),
            Idle.Swing => loop.Rotation(node, Wave(0, 5)),
            Idle.Flutter => loop.ScaleY(node, Wave(1, 0.012f)).Rotation(node, Wave(0, 0.4f)),
            Idle.Breathe => loop.ScaleY(node, Wave(1, 0.01f)),
            Idle.Beat => loop.ScaleY(node, Hops(1, 1.07f)).ScaleX(node, Hops(1, 0.97f)),
            Idle.Bounce => loop.OffsetY(node, (0, 0), (length / 2, 0.5f, Ease.OutQuad), (length, 0, Ease.InQuad)),
            Idle.Dance => loop.Rotation(node, Wave(0, 5)).OffsetY(node, Hops(0, 0.2f)),
            _ => loop,
        };

        // One swing to either side, starting and ending at rest so that the loop closes without a
        // jump. A sway of 3.2 seconds reaches +1.8 at 0.8 seconds and -1.8 at 2.4.
        Key<float>[] Wave(float rest, float reach) =>
        [
            (0, rest), (length / 4, rest + reach, Ease.OutSine), (length * 3 / 4, rest - reach, Ease.InOutSine),
            (length, rest, Ease.InSine),
        ];

        // Two hops a loop, with their tops at a quarter and three quarters, just where Wave is at
        // its two extremes. Idle.Dance therefore leans one way on the first hop and the other way
        // on the second.
        Key<float>[] Hops(float rest, float top) =>
        [
            (0, rest), (length / 4, top, Ease.OutQuad), (length / 2, rest, Ease.InQuad),
            (length * 3 / 4, top, Ease.OutQuad), (length, rest, Ease.InQuad),
        ];
    }
}
