/*
 * Shows one offer and keeps its numbers. Setup stores the same price and amount that it prints, so
 * the panel charges what the player read. A click passes the card to the nearest
 * BuyPreWarBoosterPanel above it, or does nothing without one.
 */
namespace Morva.BuyPreWarBoosterNS;

/// <summary>One offer of the booster purchase: an amount for a price in coins.</summary>
public sealed class BuyPreWarBoosterItem : Component
{
    public Label m_countLabel;
    public Label m_prizeLabel;
    public Image m_icon;
    public Button m_button;

    public int m_prize { get; private set; }

    public int m_amount { get; private set; }

    public void Setup(Sprite iconSprite, int prize, int amount)
    {
        m_icon.Sprite = iconSprite;
        m_prizeLabel.Text = $"{prize}";
        m_countLabel.Text = $"x{amount}";
        m_prize = prize;
        m_amount = amount;
    }

    protected override void OnStart() => m_button.Clicked += OnClick;

    private void OnClick() => Node.FindAbove<BuyPreWarBoosterPanel>()?.OnItemClick(this);
}
