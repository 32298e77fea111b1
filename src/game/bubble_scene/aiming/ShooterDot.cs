namespace Morva.BubbleGameNS;

/// <summary>One dot of the aim guide: a bead in the shot's colour, with a white rim that shows on any sky.</summary>
public sealed class ShooterDot : Component
{
    public WorldSprite m_renderer;

    /// <summary>How far along the path the dot is.</summary>
    public float distance;

    public static ShooterDot Create()
    {
        var dot = new Node("Dot").Add<ShooterDot>();
        dot.Node.Add(new WorldSprite { Sprite = Sprite.Load("scene/aim_dot") });
        dot.m_renderer = dot.Node.AddNode(new WorldSprite { Sprite = Sprite.Load("scene/aim_dot_core") }, "Core");
        return dot.Scaled(0.9f);
    }
}
