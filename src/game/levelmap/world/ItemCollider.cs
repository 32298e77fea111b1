namespace Morva.LevelMapNS;

/// <summary>A circle around a level or a tile, by which the map finds what is in view.</summary>
public abstract class ItemCollider(float radius) : Component
{
    public readonly float m_radius = radius;

    /// <summary>The level's index, or the tile's row.</summary>
    public int m_index;

    public Vector2 Center => Node.LocalPosition;

    public bool Touches(Rect box) => Vector2.Distance(Center, Vector2.Clamp(Center, box.Min, box.Max)) <= m_radius;
}
