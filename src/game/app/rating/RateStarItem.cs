/*
 * Builds one star as a button whose picture can pop, and keeps the zero-based index from which the
 * bar works out its count.
 */
namespace Morva.RateRequestNS;

/// <summary>One star of the rating popup.</summary>
public sealed class RateStarItem : Component
{
    private const float kSize = 130;

    public int m_index { get; private init; }

    public Image m_starImage { get; private init; }

    public static RateStarItem Create(Node parent, int index, Sprite sprite)
    {
        KitButton button = parent.Pressable($"Star{index + 1}", kSize, kSize);
        Image star = button.Face.Picture(sprite, kSize);
        // The star swells to 1.35 and tilts by 14 within 0.1 s, then returns to its rest pose at
        // 0.32 s, so replaying it leaves nothing behind.
        Clip pop = new Clip("Pop", 0.32f)
            .Scale(star.Node, (0, 1), (0.1f, 1.35f), (0.32f, 1, Ease.OutBack))
            .Rotation(star.Node, (0, 0), (0.1f, 14), (0.32f, 0, Ease.OutBack));
        button.Node.Add(new ClipPlayer { Clips = [pop], Unscaled = true });
        return button.Node.Add(new RateStarItem { m_index = index, m_starImage = star });
    }

    public void PlayClickAnimation() => Node.Get<ClipPlayer>().Play();
}
