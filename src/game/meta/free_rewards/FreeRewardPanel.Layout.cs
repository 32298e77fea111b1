/*
 * Builds the popup's nodes and hands the panel one FreeRewardItem per slot. Create reads the
 * reward table and turns each row into a card through AddSlot, which in turn calls Rattle for the
 * gift's idle clip and AddSlotButton for the claim button. A row's place in the table becomes its
 * slot number, and that number decides the picture, the delay of the rattle and whether the button
 * takes a video. Nothing here looks at counts or timers; the panel sets the state of the items
 * later.
 */
using Morva.FreeRewardPanelNS;

namespace Morva;

public sealed partial class FreeRewardPanel
{
    /// <summary>
    /// One picture per slot, indexed by slot number, so a reward table with more than four rows
    /// would throw in AddSlot.
    /// </summary>
    private static readonly string[] s_slotGifts =
        ["meta/gift_green", "meta/gift_blue", "meta/gift_violet", "meta/gift_pink"];

    public static FreeRewardPanel Create() => Kit.Popup<FreeRewardPanel>("FreeRewards", (panel, popup) =>
    {
        popup.Topper("meta/gift_open", 340, shines: true);
        popup.Body.Paragraph("FreeRewards_Hint");
        Node list = popup.Body.Column(14);
        var table = ConfigFile.Load<GameItemValue[][]>("rewards/free_slots");
        panel.m_items = [.. table.Select((rewards, slot) => AddSlot(list, slot, rewards))];
    });

    private static FreeRewardItem AddSlot(Node list, int slot, GameItemValue[] rewards)
    {
        Node card = list.Card(height: 204).Named($"Slot{slot}");
        // Each gift is 6 larger than the one above it: 104, 110, 116 and 122.
        Node gift = card.Picture(s_slotGifts[slot], 104 + 6 * slot).At(-304, 6).Node;
        List<GameItemView> views = card.Area(274, 150).At(-90, 8).Rewards(rewards, 144);
        return card.Add(new FreeRewardItem
        {
            m_gameItems = rewards,
            m_animation = gift.Add(new ClipPlayer { Clips = [Rattle(gift, slot)], Default = "Idle" }),
            m_iconImages = [.. views.Select(view => view.m_icon)],
            m_canvasGroup = card.Add<FadeGroup>(),
            m_rewardIndex = slot,
            m_button = AddSlotButton(card, slot),
        });
    }

    /// <summary>The gifts rattle one after another, from the top of the list down.</summary>
    private static Clip Rattle(Node gift, int slot)
    {
        // Slot 0 starts at 0.5 and slot 3 at 1.85. The last key comes 0.55 later, at 2.4 for slot
        // 3, so all four rattles end within the 3.2 seconds of the loop and stay in step.
        float start = 0.5f + 0.45f * slot;
        return new Clip("Idle", 3.2f) { Loops = true }
            .Rotation(gift, (start, 0), (start + 0.1f, 9), (start + 0.25f, -8), (start + 0.4f, 4), (start + 0.55f, 0))
            .Scale(gift, (start, 1), (start + 0.2f, 1.12f), (start + 0.55f, 1));
    }

    private static FreeRewardButton AddSlotButton(Node card, int slot)
    {
        bool takesVideo = slot != FreeRewardSystem.kGiftSlot;
        Tone tone = takesVideo ? Tone.Gold : Tone.Go;
        KitButton button = card.Button(default, tone, 290, 124).Named($"Slot{slot}Button").At(214, 2);
        // The button's own image is turned off because the Normal and Disabled pictures below draw
        // its face instead.
        button.Image.Enabled = false;
        Image normal = button.Face.Picture(Kit.Art("kit/button", tone)).Named("Normal").Stretched();
        Node disabled = button.Face.Picture(Kit.Art("kit/button", Tone.Quiet)).Named("Disabled").Stretched().Node;
        disabled.Picture("kit/lock", 62).Pinned(Anchor.TopLeft, 40, -2).Turned(10);
        if (takesVideo)
        {
            button.Label.Node.Picture("kit/video", 70).At(126, 58).Turned(-10);
        }

        // The face pictures were added after the content, which has to come to the front again or
        // they would cover the label.
        button.Content.MoveToFront();
        Node collected = button.Node.Well(290, 132).Named("Collected");
        collected.Picture("kit/check", 96);
        return button.Node.Add(new FreeRewardButton
        {
            m_button = button,
            m_freeCountLabel = button.Label,
            m_cdLabel = button.Content.Text(default, button.Label.Style).Hidden(),
            m_collectedGameObject = collected.Hidden(),
            m_normalStateGameObject = normal.Node,
            m_disabledGameObject = disabled.Hidden(),
            m_normalStateGrayImage = normal.Node.Add(new UIGrayImage { m_saturation = 1 }),
            m_disableWhenNoVideo = takesVideo,
        });
    }
}
