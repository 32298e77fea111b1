namespace Morva;

/// <summary>The ways in which a piece of the cake or of the room makes its entrance, as tracks of a clip.</summary>
internal static class Entrances
{
    /// <summary>How long any entrance takes.</summary>
    public const float kLength = 0.7f;

    /// <summary>Falls from a height, lands with a squash and springs back.</summary>
    public static Clip DropIn(this Clip clip, Graphic piece, float height, float start = 0)
    {
        float landing = start + 0.28f, squashed = landing + 0.08f, sprung = landing + 0.24f, end = start + kLength;
        return clip.Alpha(piece, (start, 0), (start + 0.1f, 1))
            .OffsetY(piece.Node, (start, height), (landing, 0, Ease.InQuad))
            .ScaleY(piece.Node, (start, 1.1f), (landing, 1.1f), (squashed, 0.82f), (sprung, 1.06f), (end, 1))
            .ScaleX(piece.Node, (start, 0.94f), (landing, 0.94f), (squashed, 1.1f), (sprung, 0.97f), (end, 1));
    }

    /// <summary>Grows out of its pivot, a little too far, and settles.</summary>
    public static Clip PopIn(this Clip clip, Node piece, float start = 0) =>
        clip.Scale(
            piece, (start, 0), (start + 0.26f, 1.18f, Ease.OutCubic), (start + 0.44f, 0.95f), (start + kLength, 1));

    /// <summary>Unrolls downward from its pivot.</summary>
    public static Clip UnrollIn(this Clip clip, Node piece) => clip.ScaleY(piece, (0, 0), (kLength, 1, Ease.OutBack));
}
