/*
 * SetStars sets the count, bar and caption together. OnDropStar is for a flying star that lands:
 * it adds one to the shown count, then plays sparks and a sound. The count lives in the icon, so
 * SetStars must give the full number before the first star drops.
 */
namespace Morva.LevelMapNS;

/// <summary>The star chest, with the stars that it holds.</summary>
public sealed class StarChestEntryIcon : LevelMapEntryIcon
{
    private const float kSparkSeconds = 1;

    public readonly string m_hintDescKey = "StarChest_Tutorial";

    /// <summary>Where flying stars land.</summary>
    public Node m_starTransform;

    private readonly Template<ParticleEmitter> m_starDropParticleSystemPrefab =
        () => new Node("Sparks").Add(Glitter.Burst(count: 12, reach: 130));
    private Label m_starLabel;
    private Node m_progressFill;
    private int m_fullStarCount;

    public int m_starCount { get; private set; }

    public static StarChestEntryIcon Create(Node parent)
    {
        var icon = new StarChestEntryIcon { m_iconName = EntryIconName.StarChest };
        icon.m_starTransform = icon.Build(parent, "meta/chest_star", Tone.Blue).Node;
        (icon.m_starLabel, icon.m_progressFill) = icon.BuildProgressCaption(Tone.Gold);
        return icon;
    }

    public void SetStars(int stars, int fullStars)
    {
        (m_starCount, m_fullStarCount) = (stars, fullStars);
        // The cast keeps the fraction: 5 stars of 20 fill 0.25.
        AnchoredFill.Set(m_progressFill, (float)stars / fullStars);
        // At 19 of 20 the caption reads 19/20; the next star turns it into "Open", and further
        // ones leave it so.
        m_starLabel.Saying(stars >= fullStars ? "Open" : Words.Plain($"{stars}/{fullStars}"));
    }

    public void OnDropStar()
    {
        SetStars(m_starCount + 1, m_fullStarCount);
        PlayStarDropEffect();
        AudioManager.Instance.PlayCollectItem();
    }

    public void PlayStarDropEffect()
    {
        // Each landing gets an emitter of its own, removed after a second, so stars in quick
        // succession do not cut each other's sparks short.
        var sparks = m_starDropParticleSystemPrefab.Spawn(m_starTransform);
        sparks.Play();
        sparks.Node.Destroy(kSparkSeconds);
    }
}
