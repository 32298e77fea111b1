/*
 * Ends the list with a row that sells nothing: without a product or a price label it uses only the
 * inherited click handling, and the panel's coroutines switch its icon and text through SetState.
 */
namespace Morva.ShopNS;

/// <summary>The shop's last row, which shows all offers or only a few.</summary>
public sealed class ShopListItemExpandButton : ShopListItem
{
    private readonly Sprite m_expandSprite = Sprite.Load("icons/chevron_down");
    private readonly Sprite m_collapseSprite = Sprite.Load("icons/chevron_up");
    private Image m_icon;
    private Label m_label;

    /// <summary>Whether a press would expand the list.</summary>
    public bool m_isExpand { get; private set; }

    public static ShopListItemExpandButton Create(Node list)
    {
        KitButton button = list.Button(default, Tone.Blue, 560, 124).Named("ExpandButton");
        return button.Node.Add(new ShopListItemExpandButton
        {
            m_button = button,
            m_label = button.Label,
            m_icon = button.Content.Picture("icons/chevron_down", 56),
            m_topPadding = 20,
            m_viewInCollapsed = true,
        });
    }

    /// <summary>
    /// The argument is what the next press would do, not how the list stands now: ExpandCo passes
    /// false and CollapseCo true.
    /// </summary>
    public void SetState(bool expand)
    {
        m_isExpand = expand;
        m_icon.Sprite = expand ? m_expandSprite : m_collapseSprite;
        m_label.Text = expand ? "More Offers!" : "Show Less";
    }
}
