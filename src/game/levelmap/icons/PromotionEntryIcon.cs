/*
 * Shows one of three pack pictures, a sticker with the offer's rate and a countdown to the
 * product's expiry. The countdown refreshes itself through UpdateState, while the picture and
 * sticker change only through their setters.
 */
namespace Morva.LevelMapNS;

/// <summary>The pack on offer, with how much more it gives and how long it stays.</summary>
public sealed class PromotionEntryIcon : LevelMapEntryIcon
{
    private Image m_iconImage;
    private Sprite[] m_iconSprites;
    private Label m_discountRateLabel;
    private Label m_label;

    /// <summary>
    /// Stays -1 until SetIcon is first called.
    /// </summary>
    public int m_iconIndex { get; private set; } = -1;

    public static PromotionEntryIcon Create(Node parent)
    {
        var icon = new PromotionEntryIcon
        {
            m_iconSprites = [Sprite.Load("meta/pack_2"), Sprite.Load("meta/pack_3"), Sprite.Load("meta/pack_5")],
        };
        icon.m_iconImage = icon.Build(parent, "meta/pack_2", Tone.Purple, 132);
        icon.m_label = icon.BuildCaption();

        var sticker = icon.Face.Sticker(size: 114).At(-68, 36);
        icon.m_discountRateLabel = sticker.Label.Sized(90, 68);
        sticker.Label.Style = sticker.Label.Style.Sized(29) with { LineHeight = 1 };
        return icon;
    }

    public void SetIcon(int index)
    {
        // The index is kept as given and only the picture wraps: 4 shows the sprite at 1. A
        // negative index can throw.
        m_iconIndex = index;
        m_iconImage.Sprite = m_iconSprites[index % m_iconSprites.Length];
    }

    /// <summary>
    /// Shares the sticker with SetDiscountRate, so the later call wins.
    /// </summary>
    public void SetMoretRate(int more) => m_discountRateLabel.Text = $"{more}%\nMore";

    /// <summary>
    /// The rate is the share still to pay: 0.7 reads as 30% and 0.875 as 12.5%.
    /// </summary>
    public void SetDiscountRate(float rate) => m_discountRateLabel.Text = $"{(1 - rate) * 100:0.##}%\nOFF";

    public override void UpdateState() =>
        CountDown(m_label, IAPPromotionSystem.Instance.GetCurProductExpiredDate() - Clock.Now, CountdownText.Hours);
}
