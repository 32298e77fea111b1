namespace Morva.LevelMapNS;

/// <summary>
/// A feature's icon on the map's display. The map decides whether it shows, and the display binds its click.
/// </summary>
public abstract partial class LevelMapEntryIcon : Component
{
    public Node m_rectTransform;
    public Button m_button;
    public RedDotView m_redDotView;
    public EntryIconName m_iconName;

    private long? m_secondShown;

    public Rect GetBounds() => m_rectTransform.WorldRect;

    /// <summary>Shows the icon, brought up to date, or hides it.</summary>
    public void ShowIf(bool isShown)
    {
        Node.SetActive(isShown);
        if (isShown)
        {
            UpdateState();
        }
    }

    public virtual void UpdateRedDotVisibility(LevelMapContext context)
    {
    }

    /// <summary>Runs about ten times a second while the icon shows.</summary>
    public virtual void OnTickLong(LevelMapContext context) => UpdateState();

    public virtual void UpdateState()
    {
    }

    protected override void OnStart() => m_button.Clicked += AudioManager.Instance.PlayOpenSound;

    protected void ShowRedDot(bool isShown) => m_redDotView.Node.SetActive(isShown);

    /// <summary>
    /// Writes a countdown only when its second changes, so that an idle map makes no garbage in between.
    /// </summary>
    protected void CountDown(Label label, TimeSpan left, CountdownForm format)
    {
        var second = (long)Math.Floor(Math.Max(left.TotalSeconds, -1));
        if (second != m_secondShown)
        {
            label.ShowTimeLeft(left, format);
        }

        m_secondShown = second;
    }

    /// <summary>Puts words in place of a countdown.</summary>
    protected void Say(Label label, Words words)
    {
        m_secondShown = null;
        label.Saying(words);
    }
}
