/*
 * Builds the background's nodes under one draw group: the picture first, then the clouds, then the
 * ground. Both sprite sets are loaded here, but the two renderers stay without a sprite until
 * SetupTheme picks one for the difficulty.
 */
namespace Morva.BubbleGameNS;

public sealed partial class Background
{
    public static Background Create()
    {
        var node = new Node(nameof(Background));
        node.Add(new DrawGroup { SortingLayer = SceneSorting.kScenery });
        return node.Add(new Background
        {
            m_renderer = node.AddNode(new WorldSprite(), "Picture"),
            m_clouds = node.AddChild(DriftingClouds.Create()),
            m_groundRenderer = node.AddNode(new WorldSprite(), "Ground"),
            m_normalModeSprite = Sprite.Load("scene/background_normal"),
            m_hardModeSprite = Sprite.Load("scene/background_hard"),
            m_normalGroundSprite = Sprite.Load("scene/ground_normal"),
            m_hardGroundSprite = Sprite.Load("scene/ground_hard"),
        });
    }
}
