namespace Morva.BubbleGameNS;

/// <summary>A few faint clouds that cross the width of their node, again and again.</summary>
public sealed class DriftingClouds : Component
{
    /// <summary>The speed of a cloud of scale 1. Smaller ones are slower, so they seem farther away.</summary>
    private const float kSpeed = 0.07f;

    private WorldSprite[] m_clouds;

    public static DriftingClouds Create()
    {
        var node = new Node("Clouds");
        return node.Add(new DriftingClouds
        {
            m_clouds =
                [Cloud(-1.9f, 1.55f, 0.9f), Cloud(1.7f, 2.5f, 0.6f), Cloud(-0.4f, 3.9f, 0.7f), Cloud(2.3f, 5.2f, 0.5f)],
        });

        WorldSprite Cloud(float x, float y, float scale) =>
            node.AddNode(new WorldSprite { Sprite = Sprite.Load("scene/cloud") }, "Cloud").At(x, y).Scaled(scale);
    }

    public void SetNight(bool isNight)
    {
        // The higher a cloud, the more often the board is in front of it, and the fainter it is.
        var tint = isNight ? Color.Hex(0xd0508c) : Color.White;
        foreach (var cloud in m_clouds)
        {
            cloud.Color = tint.WithAlpha(0.7f / cloud.Node.AnchoredPosition.Y);
        }
    }

    protected override void OnUpdate()
    {
        foreach (var cloud in m_clouds)
        {
            float edge = (Node.Size.X + cloud.WorldBounds.Width) / 2;
            var position = cloud.Node.AnchoredPosition;
            float x = position.X + kSpeed * cloud.Node.LocalScale.X * Time.Delta;
            cloud.At(x > edge ? -edge : x, position.Y);
        }
    }
}
