/*
 * Builds the offer that the popups selling bubbles share: pictures for three reward levels, the
 * coin button, and a footer with a video plate and a purchase plate. BuildOffer runs inside a
 * subclass's Create, after that popup's own content is in the body, and fills the fields that
 * Open, OnStart and StartCo use.
 */
namespace Morva.BubbleGameNS;

public abstract partial class PlayOnPanel
{
    private const float kRewardsHeight = 330;

    /// <summary>Adds the offer below what the popup already holds, and finishes the template.</summary>
    protected void BuildOffer(Popup popup)
    {
        popup.Topper(LevelKit.kSadDog, 300);
        var rewards = popup.Body.Area(height: kRewardsHeight);
        // The order counts, because Open and ShownReward take the entry at the reward level minus
        // one: level 1 has no booster, level 2 a bomb, level 3 a bomb and a fireball.
        m_rewardLevels =
        [
            RewardLevel(rewards),
            RewardLevel(rewards, GameItemName.Name.Bomb),
            RewardLevel(rewards, GameItemName.Name.Bomb, GameItemName.Name.Fireball),
        ];

        var coinButton = popup.Body.CoinButton("Revive_PlayOn", width: 660).Breathing();
        m_playOnWithCoinButton = coinButton;
        m_coinLabel = coinButton.Label;
        m_coinItem = GameItem.Of(GameItemName.Name.Coin);
        m_addCoinButton = popup.ShopButton();

        var footer = popup.Footer(LevelKit.kOfferRoom);
        // Both plates share the footer; Open hides them and StartCo brings in one at most.
        m_videoAdTransform = OtherWay(footer, kVideoBubbles);
        m_playOnWithVideoAdButton = AtEnd(m_videoAdTransform.Button("Free", Tone.Gold, icon: "kit/video"))
            .Named("VideoButton");
        m_iapReviveTransform = OtherWay(footer, kPaidBubbles);
        var priceButton = AtEnd(m_iapReviveTransform.Button("Buy", Tone.Blue));
        m_playOnWithIapButton = priceButton;
        m_iapPriceLabel = priceButton.Label;
        m_fiveBubbleIapProduct = ProductCatalog.Get("revive_five_bubbles");
        m_panelSkin = popup.Skinned();
    }

    private static RewardLevelInfo RewardLevel(Node parent, params GameItemName.Name[] boosters)
    {
        var view = parent.AddChild($"RewardLevel{boosters.Length + 1}");
        view.Shine(440, Color.Hex(0xffc53d));
        var row = view.Row(spacing: 4, width: parent.Size.X);
        // Pictures shrink as boosters join the row: the bubbles go from 300 to 270 to 240, and a
        // booster is 205 when alone and 180 when there are two.
        row.Picture("items/add5_bubbles", 300 - 30 * boosters.Length);
        foreach (var booster in boosters)
        {
            row.Text(Words.Plain("+"), TextStyles.Gold(84));
            row.Picture(GameItem.Of(booster).icon, 230 - 25 * boosters.Length);
        }

        view.Sparkles(620, 260);
        // Cloning keeps the reward lists apart from the definitions that BubbleResource holds. A
        // booster without info fails here, while the popup is being built, and not when the player
        // pays.
        var defs = boosters.Select(booster => BubbleResource.Instance.GetBoosterInfo(booster)!.bubbleDef.Clone());
        return new RewardLevelInfo([.. defs], view);
    }

    private static Node OtherWay(Node footer, int bubbleCount)
    {
        var plate = footer.Plate(860, 200);
        plate.BubbleHeap(130).Pinned(Anchor.Left, 120, 4);
        plate.Text(Words.Plain($"+{bubbleCount}"), TextStyles.Gold(92)).Pinned(Anchor.Left, 268, 4);
        return plate;
    }

    private static KitButton AtEnd(KitButton button) => button.Pinned(Anchor.Right, -Kit.kButtonWidth / 2 - 26, 0);
}
