/*
 * Builds one reward view in two layers: a fixed place, which holds the glitter, and inside it the
 * root with icon, count and glow. The effect's routine scales and moves only the root, so the
 * glitter stays where the reward popped.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>One rising reward. Its node keeps the place in the grid while its root moves.</summary>
public sealed class EndlessTreasureUI_CollectEffect_Item : EndlessTreasureUI_GameItem
{
    public Node m_rootTransform;
    public ParticleEmitter m_glitter;

    private Image m_glowImage;

    public static EndlessTreasureUI_CollectEffect_Item Create(Node parent, float size)
    {
        Node place = parent.Area(size, size);
        GameItemView look = place.ItemView(size: size).Named("Reward");
        Image glow = look.Node.Picture("kit/glow", size * 1.7f);
        // Puts the glow behind the icon and the count, which were built before it.
        glow.Node.MoveToBack();
        return place.Add(new EndlessTreasureUI_CollectEffect_Item
        {
            m_rootTransform = look.Node,
            m_iconImage = look.m_icon,
            m_countLabel = look.m_countLabel,
            m_glowImage = glow,
            m_glitter = place.AddNode(Glitter.Burst(count: 10, reach: size), "Glitter"),
        });
    }

    /// <summary>
    /// Does not wait: the three tweens run side by side over the same time.
    /// </summary>
    public void FadeOut(float seconds)
    {
        m_iconImage.TweenAlpha(0, seconds);
        m_countLabel.TweenAlpha(0, seconds);
        m_glowImage.TweenAlpha(0, seconds);
    }
}
