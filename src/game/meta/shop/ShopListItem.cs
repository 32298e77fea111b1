namespace Morva.ShopNS;

/// <summary>A row of the shop.</summary>
public abstract class ShopListItem : Component
{
    protected const float kWidth = 1000;

    /// <summary>The gap above the row.</summary>
    public float m_topPadding;

    public bool m_viewInCollapsed;

    private Label? m_priceLabel;
    private ShopPanel m_shopPanel;

    /// <summary>What the row sells; the expand row has none.</summary>
    public MorvaIAPProduct? m_product { get; protected init; }

    protected Button m_button { get; set; }

    public virtual void UpdateView(ShopPanel shopPanel)
    {
        m_shopPanel = shopPanel;
        UpdatePrice();
    }

    /// <summary>The icon that stands for the row's product in the reward overlay.</summary>
    public virtual Node? CreateIconObject() => null;

    protected override void OnStart() => m_button.Clicked += OnClick;

    protected void AddPriceButton(float y)
    {
        KitButton button = Node.PriceButton(300, 124).Named($"Buy_{Node.Name}").Pinned(Anchor.Right, -178, y);
        m_button = button;
        m_priceLabel = button.Label;
    }

    private void OnClick() => m_shopPanel.OnListItemClick(this);

    private void UpdatePrice() => m_priceLabel?.ShowPrice(m_product);
}
