/*
 * Plays a single flight of stars and then destroys its own node, so each Collect needs a new
 * effect. CollectCo leads: it places the stars on the level's button, starts one routine per star
 * towards the centre, waits for them all, and does the same towards the chest. The star routines
 * report back through m_isInCenter and m_isDrop, which CollectCo polls.
 */
namespace Morva.LevelMapNS;

/// <summary>Flies newly won stars from their level to the middle of the screen, and on into the star chest.</summary>
public sealed partial class CollectStarForStarChestEffect : Component
{
    private const int kStarOrderOffset = 50;
    private const float kStarInterval = 0.1f;
    private const float kPauseInCenter = 0.2f;
    private const float kStraightenSeconds = 0.25f;

    // A flight first swings a little way back and to the side.
    private const float kSwingDistance = 0.3f;
    private const float kSwingDegrees = -30;

    private List<CollectStarForStarChestEffect_Star> m_stars;
    private Canvas m_canvas;
    private DrawGroup m_contentSortingGroup;

    /// <summary>
    /// Goes back to false one frame before the node is destroyed, which leaves code that polls it a
    /// frame to see the end.
    /// </summary>
    public bool m_isCollecting { get; private set; }

    /// <summary>The level must have at least one star; no more fly than it has.</summary>
    public void Collect(
        Camera camera, int sortingOrder, BaseLevelEntryItemView levelEntryItemView, int starCount,
        StarChestEntryIcon chestIcon)
    {
        m_canvas.Camera = camera;
        m_canvas.SortingOrder = sortingOrder;
        m_contentSortingGroup.SortingOrder = sortingOrder + kStarOrderOffset;
        StartRoutine(CollectCo(camera.Node.Position, levelEntryItemView, starCount, chestIcon));
    }

    private static Tween Swing(Node star, Vector2 target, float seconds)
    {
        var start = star.Position;
        // The middle point of the path lies 0.3 from the start, turned 30 degrees off the line
        // away from the target: about 0.26 back and 0.15 to the side.
        var away = (start - target).Normalized().Rotated(kSwingDegrees);
        // Not waited for. It takes 0.25 seconds, less than either flight, so the star is upright
        // before it lands.
        star.TweenRotation(0, kStraightenSeconds);
        return star.TweenPath([start, start + away * kSwingDistance, target], seconds);
    }

    private static IEnumerator<Wait> FlyToCenterCo(CollectStarForStarChestEffect_Star star, Vector2 target)
    {
        yield return Wait.Frame;
        // The star starts at scale 0, so this makes it pop up on the level's button before it
        // leaves. It reaches full size during the flight.
        yield return Wait.For(star.Node.TweenScale(0.3f, 0.1f));

        star.Node.TweenScale(1, 0.3f);
        yield return Wait.For(Swing(star.Node, target, 0.4f).Eased(Ease.InQuad));
        yield return Wait.For(star.Node.PunchScale(0.2f, 0.3f));
        // Set only after the landing punch, so the second leg can't begin while a star is still
        // settling.
        star.m_isInCenter = true;
    }

    private static IEnumerator<Wait> FlyToIconCo(CollectStarForStarChestEffect_Star star, StarChestEntryIcon chestIcon)
    {
        yield return Wait.Frame;
        star.Node.TweenScale(0.5f, 0.6f);
        // The chest's position is read once, as this star leaves. If the icon moves during the
        // flight, the star still lands at the old place.
        yield return Wait.For(Swing(star.Node, chestIcon.m_starTransform.Position, 0.7f));

        star.m_isDrop = true;
        // Called once for each star, so the chest icon reacts to every landing and not just to the
        // last.
        chestIcon.OnDropStar();
    }

    private IEnumerator<Wait> CollectCo(
        Vector2 center, BaseLevelEntryItemView button, int starCount, StarChestEntryIcon chestIcon)
    {
        m_isCollecting = true;
        yield return Wait.Frame;
        // Also cuts m_stars down to the stars that fly. The loops and waits below go by that list,
        // so this has to come first.
        PlaceOnLastEarnedStars(button, starCount);
        yield return Wait.Frame;

        AudioManager.Instance.PlayBuyItem();
        for (var i = 0; i < m_stars.Count; i++)
        {
            // Centres the row on the middle of the screen, one unit apart: three stars stand at
            // -1, 0 and 1, two at -0.5 and 0.5.
            var placeInRow = i - (m_stars.Count - 1) / 2f;
            StartRoutine(FlyToCenterCo(m_stars[i], center + new Vector2(placeInRow, 0)));
            yield return Wait.Seconds(kStarInterval);
        }

        // The stars leave 0.1 seconds apart and so land apart; the chest leg waits for the last of
        // them.
        yield return Wait.Until(() => m_stars.TrueForAll(star => star.m_isInCenter));
        yield return Wait.Seconds(kPauseInCenter);
        foreach (var star in m_stars)
        {
            StartRoutine(FlyToIconCo(star, chestIcon));
            yield return Wait.Seconds(kStarInterval);
        }

        yield return Wait.Until(() => m_stars.TrueForAll(star => star.m_isDrop));
        m_isCollecting = false;
        yield return Wait.Frame;
        Node.Destroy();
    }

    private void PlaceOnLastEarnedStars(BaseLevelEntryItemView button, int starCount)
    {
        // A button without a level item counts as 0 stars and is raised to 1, so that there is
        // always one star to fly.
        var earned = Math.Clamp(button.m_levelItem?.status.rate ?? 0, 1, m_stars.Count);
        var count = Math.Clamp(starCount, 1, earned);
        m_stars.RemoveRange(count, m_stars.Count - count);
        for (var i = 0; i < count; i++)
        {
            var star = m_stars[i].Node;
            // The stars won last are the rightmost in index: with 3 earned and 2 flying, they
            // start from renderers 1 and 2.
            star.Position = button.m_starRenderers[earned - count + i].Node.Position;
            star.Scaled(0).SetActive(true);
        }
    }
}
