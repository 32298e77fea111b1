/*
 * Builds a bubble sprite on a node of its own and lets OnStartFly choose its colour;
 * GoldPassRewardCollector spawns it through the activity's flyer template and moves m_transform
 * itself.
 */
using Morva.BubbleGameNS;

namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>One token on its way from a won level to the gold pass's icon.</summary>
public sealed class GoldPassFlyer : Component
{
    /// <summary>
    /// Scales only the sprite's child node, so it multiplies with the collector's scale tween on
    /// the token's own node, which runs from 0.2 to 1.
    /// </summary>
    private const float kSize = 0.4f;
    private static readonly string[] s_colours = ["red", "yellow", "green", "blue", "violet"];

    public Node m_transform;
    private WorldSprite m_spriteRenderer;
    private Sprite[] m_colorBubbleSprites;

    public static GoldPassFlyer Create()
    {
        var node = new Node(nameof(GoldPassFlyer));
        var sprites = Array.ConvertAll(s_colours, colour => Sprite.Load($"bubbles/{colour}"));
        var bubble = new WorldSprite { Sprite = sprites[0], SortingLayer = "UI", SortingOrder = MapOrder.kFlights };
        return node.Add(new GoldPassFlyer
        {
            m_transform = node,
            m_spriteRenderer = node.AddNode(bubble, "Bubble").Scaled(kSize),
            m_colorBubbleSprites = sprites,
        });
    }

    public void OnStartFly(GoldPassCollectionActivity activity, int index, int count)
    {
        if (activity.GetCollectBubbleType() == BubblePrefab.Type.Color)
        {
            m_spriteRenderer.Sprite = m_colorBubbleSprites[Rng.Range(0, m_colorBubbleSprites.Length)];
        }
    }
}
