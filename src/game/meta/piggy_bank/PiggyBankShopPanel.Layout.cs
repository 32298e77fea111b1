/*
 * Builds the piggy bank popup and fills the fields that the panel's routines use. The coins and
 * both marks are children of the bar's groove, so the panel can place them by anchors, as
 * fractions of the groove's width. The numbers are written later by UpdateLabels.
 */
using Morva.PiggyBankShopNS;

namespace Morva;

public sealed partial class PiggyBankShopPanel
{
    public static PiggyBankShopPanel Create() => Kit.Popup<PiggyBankShopPanel>("PiggyBank", (panel, popup) =>
    {
        Node body = popup.Body;
        panel.m_iconImage = body.Hero("meta/piggy_bank_full", 420);
        Chip level = panel.m_iconImage.Node.Parent!.Sticker(tone: Tone.Blue, size: 170).At(-270, 120);
        level.Node.Text("LevelShort", TextStyles.On(Tone.Blue, 30), 104).At(0, 34);
        panel.m_levelLabel = level.Label.At(0, -12);
        panel.m_levelLabel.Style = TextStyles.On(Tone.Blue, 60);

        panel.m_coinLabel = body.Counter("items/coin", 360, 108).Label;
        panel.BuildBar(body.Area(height: 150));
        body.Paragraph("PiggyBank_Hint");
        KitButton button = body.PriceButton();
        panel.m_buyButton = button;
        panel.m_buttonLabel = button.Label;

        panel.m_descButton = popup.SideButton("help");
        panel.m_intro = Intro.Create(popup);
    });

    /// <summary>
    /// Returns the badge's label, so that the caller can keep it and UpdateLabels can write the
    /// amount.
    /// </summary>
    private static Label AddMark(Node mark, Tone tone)
    {
        mark.AddNode(new Image { Color = Color.White, CornerRadius = 4 }, "Line").Sized(8, 84).At(0, -12);
        return mark.Badge(tone: tone, size: 70, width: 140).At(0, -76).Label;
    }

    private void BuildBar(Node slot)
    {
        // The kit's fill is cut off at its amount; this one stretches within the same groove.
        Image fill = slot.Bar(670, 72, Tone.Gold).At(0, 40).Fill;
        Node groove = fill.Node;
        // Disables the image alone and not its node, which must stay active as the parent of the
        // coins and the marks.
        fill.Enabled = false;
        m_fillRectTransform = groove.AddNode(new Image { Sprite = fill.Sprite }, "Coins").Stretched().Node;
        // Gets no position here; StartCo sets its anchors once the bank's targets are read.
        m_seperatorTransform = groove.AddChild("BuyableMark");
        m_l1Label = AddMark(m_seperatorTransform, Tone.Go);
        m_l2Label = AddMark(groove.AddChild("FullMark").Pinned(Anchor.Right, -14), Tone.Pink);
    }
}
