/*
 * Lays out the summer pack popup and fills the fields that the panel's logic uses. Both packs are
 * listed first, because the showcase and the item views are built from the first one. ShowPack
 * later puts in the pictures, counts and price of the chosen pack.
 */
using PackName = Morva.SummerPackSystem.PackName;

namespace Morva.UINS;

public sealed partial class SummerPackPanel
{
    public static SummerPackPanel Create() => Kit.Popup<SummerPackPanel>(
        "Product_SummerPack",
        (panel, popup) =>
        {
            panel.m_packsInfo =
            [
                new(PackName.Pack1, Sprite.Load("dog/sitting_goggles"), Sprite.Load("summer_pack/reef")),
                new(PackName.Pack2, Sprite.Load("dog/sitting_pirate"), Sprite.Load("summer_pack/cove")),
            ];

            Node body = popup.Body;
            body.Area(height: 24);
            panel.BuildShowcase(body, panel.m_packsInfo[0]);
            // ShowPack only rewrites the counts on these views, matched by item name. It adds and
            // removes none.
            panel.m_items = body.Well().Rewards(panel.m_packsInfo[0].info.product.gameItems, size: 160);
            Chip timer = body.Timer(360, 84);
            // The timer asks SummerPackSystem for the end date, and gets null while the offer is
            // not running.
            timer.Node.Add(new SummerPack_Timer { m_label = timer.Label });
            KitButton buy = body.PriceButton().Breathing();
            panel.m_buyButton = buy;
            panel.m_buyLabel = buy.Label;
            // Made on the root, not in the body, so that it stretches over all of the popup's
            // content.
            panel.m_hint = SummerPack_SkinHint.Create(popup.Root);
        },
        Theme.Summer);

    private void BuildShowcase(Node body, PackInfo pack)
    {
        m_bgImage = body.Picture(pack.bgSprite);
        Node scene = m_bgImage.Node;
        m_skinImage = scene.Picture(pack.skinSprite, 464).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 36)
            .Breathing(0.012f, 3);
        scene.Sparkles(480, 380, count: 4).At(0, 60);
        scene.Tag("SummerPack_Costume", Tone.Pink, 480, 84).Pinned(Anchor.Bottom, 0, 10);

        KitButton hint = scene.RoundButton("info", size: 104).Named("HintButton").Pinned(Anchor.Right, -78, 110);
        m_skinHintButton = hint;
        m_skinHintRedDotTr = hint.Face.Picture("kit/red_dot", 40).Pinned(Anchor.TopRight, -14, -14).Node;
    }
}
