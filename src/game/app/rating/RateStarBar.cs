/*
 * Holds the star count of the rating popup and lights the stars up to the one clicked. Each star's
 * button calls OnStarClick, which starts ClickCo, and that sets the count, tells the subscribers
 * and then repaints the row star by star. Create must fill m_starItems before OnStart subscribes
 * to the buttons.
 */
namespace Morva.RateRequestNS;

/// <summary>The five stars of the rating popup.</summary>
public sealed class RateStarBar : Component
{
    private const int kStars = 5;
    private const float kStarInterval = 0.05f;

    private readonly Sprite m_starOnSprite = Sprite.Load("items/star");
    private readonly Sprite m_starOffSprite = Sprite.Load("kit/star_empty");
    private RateStarItem[] m_starItems;
    private Routine? m_clickRoutine;

    /// <summary>Raised on each new count.</summary>
    public event Action? m_onStarClickEvent;

    public int m_starCount { get; private set; }

    public static RateStarBar Create(Node parent)
    {
        RateStarBar bar = parent.Row(10).Named("Stars").Add<RateStarBar>();
        bar.m_starItems =
            [.. Enumerable.Range(0, kStars).Select(i => RateStarItem.Create(bar.Node, i, bar.m_starOffSprite))];
        return bar;
    }

    public void OnStarClick(RateStarItem starItem)
    {
        if (starItem.m_index + 1 != m_starCount)
        {
            // An earlier run may still be lighting stars for its own count. The new run walks the
            // whole row, so it corrects whatever the stopped one left.
            m_clickRoutine?.Stop();
            m_clickRoutine = StartRoutine(ClickCo(starItem));
        }
    }

    protected override void OnEnable() => m_starCount = 0;

    protected override void OnStart()
    {
        foreach (RateStarItem item in m_starItems)
        {
            item.Node.Get<Button>().Clicked += () => OnStarClick(item);
        }
    }

    private IEnumerator<Wait> ClickCo(RateStarItem clicked)
    {
        // Compared before the count is overwritten. Going from 2 to 4 lights four stars, each
        // popping 0.05 s after the one before, while going from 4 to 2 repaints the row without a
        // pause.
        bool isRaised = clicked.m_index + 1 > m_starCount;
        m_starCount = clicked.m_index + 1;
        m_onStarClickEvent?.Invoke();
        yield return Wait.Frame;

        foreach (RateStarItem item in m_starItems)
        {
            bool isLit = item.m_index <= clicked.m_index;
            item.m_starImage.Sprite = isLit ? m_starOnSprite : m_starOffSprite;
            if (isLit && isRaised)
            {
                yield return Wait.RealSeconds(kStarInterval);
                item.PlayClickAnimation();
            }
        }
    }
}
