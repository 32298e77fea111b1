namespace Morva.SummerPartyNS;

/// <summary>
/// Fits the room to a camera, between a frame that must be seen and a frame beyond which nothing is drawn.
/// </summary>
public sealed class RoomModelSizeSetup(Node m_maxSizeTr, Node m_minSizeTr) : Component
{
    /// <summary>The share of the room between the two frames that is shown as a margin.</summary>
    private const float kMarginShare = 0.3f;

    public void UpdateSize(Camera camera) => Node.Scaled(2 * camera.HalfHeight / PickSize(camera.Aspect).Y);

    /// <summary>The part of the room, in its own units, that fills a view of these proportions.</summary>
    public Vector2 PickSize(float aspect)
    {
        Vector2 min = m_minSizeTr.Size, max = m_maxSizeTr.Size;
        float height = Math.Clamp(min.X / aspect, min.Y, max.Y);
        height += kMarginShare * MathF.Min(max.X - height * aspect, max.Y - height);
        return new Vector2(height * aspect, height);
    }
}
