using ItemName = Morva.GameItemName.Name;

namespace Morva;

// Items, rewards, and the counters that follow what the player owns.
public static partial class Kit
{
    /// <summary>An item's picture with its amount at its foot. Without a count, the screen writes the label.</summary>
    public static GameItemView ItemView(
        this Node parent, ItemName item = ItemName.Coin, int? count = null, float size = 170)
    {
        GameItemView view = parent.Area(size, size).Named($"{item}View").Add(new GameItemView { m_itemName = item });
        view.m_icon = view.Node.Picture(GameItem.Of(item).icon, size * 0.84f).Named("Icon").At(0, size * 0.07f);
        view.m_countLabel = view.Node.Text(default, TextStyles.OnArt(MathF.Max(size * 0.28f, 30)), size * 1.1f)
            .Named("Count").At(0, -size * 0.36f);
        view.m_countLabel.Text = count is int amount ? AmountText(item, amount) : "";
        return view;
    }

    /// <summary>An item view on a card of its own, or on a coloured tile if a tone is given.</summary>
    public static GameItemView ItemCard(
        this Node parent, ItemName item = ItemName.Coin, int? count = null, float size = 200, Tone? tone = null)
    {
        GameItemView view = parent.ItemView(item, count, size * 0.8f).Sized(size, size * 1.05f);
        Node card = tone is { } paint ? view.Node.Tile(paint, size, size) : view.Node.Card(size, size);
        card.Stretched().MoveToBack();
        card.Get<Image>().SliceScale = MathF.Min(1, size / 200);
        view.m_icon.Node.AnchoredPosition += new Vector2(0, size * 0.04f);
        view.m_countLabel.Node.AnchoredPosition += new Vector2(0, size * 0.04f);
        return view;
    }

    /// <summary>A row of rewards, which are drawn smaller if there are too many for the width.</summary>
    public static List<GameItemView> Rewards(
        this Node parent, IReadOnlyCollection<GameItemValue> rewards, float size = 170, float width = 0)
    {
        const float kGap = 14;
        Node row = parent.Row(kGap, width).Named("Rewards");
        float fitted = MathF.Min(size, (row.Size.X + kGap) / Math.Max(rewards.Count, 1) - kGap);
        return [.. rewards.Select(reward => row.ItemView(reward.item.itemName, size: fitted).Showing(reward))];
    }

    /// <summary>Makes a view show a reward's picture and amount.</summary>
    public static GameItemView Showing(this GameItemView view, GameItemValue reward)
    {
        view.m_itemName = reward.item.itemName;
        view.m_icon.Sprite = reward.icon ?? reward.item.icon;
        view.m_countLabel.Text = AmountText(view.m_itemName, reward.value);
        return view;
    }

    /// <summary>"250" for coins and gems, a length of time for unlimited lives, and "x2" for the rest.</summary>
    public static string AmountText(ItemName item, int amount) => item switch
    {
        ItemName.Coin or ItemName.Gem => $"{amount}",
        ItemName.UnlimitedLivesTime => LivesSystem.GetUnlimitedLivesFormatString(amount),
        _ => $"x{amount}",
    };

    /// <summary>A counter that follows the player's coins.</summary>
    public static UICoinView CoinCounter(this Node parent, float width = 320)
    {
        Chip counter = parent.Counter("items/coin", width).Named("CoinCounter");
        return counter.Node.Add(new UICoinView
        {
            m_coinItem = GameItem.Of(ItemName.Coin),
            m_label = counter.Label,
            m_dropTargetTransform = counter.Icon!.Node,
        });
    }

    /// <summary>A popup's coin counter, which lies exactly on the map's own and so seems to stay lit.</summary>
    public static UICoinView MapCoinCounter(this Node screen) => screen.CoinCounter(360).Pinned(Anchor.Top, 150, -62);

    /// <summary>A counter that follows the player's lives, or shows that they are unlimited.</summary>
    public static UILivesCountView LivesCounter(this Node parent, float width = 260)
    {
        Chip counter = parent.Counter("items/lives", width).Named("LivesCounter");
        return counter.Node.Add(new UILivesCountView
        {
            m_livesCountLabel = counter.Label,
            m_unlimitedLivesGameObject = UnlimitedSign(counter),
            m_dropTargetTransform = counter.Icon!.Node,
        });
    }

    /// <summary>Writes the player's lives, or the sign for unlimited ones, on a picture of a heart.</summary>
    public static UILivesCountView ShowingLives(this Image picture)
    {
        Node heart = picture.Node;
        float size = heart.Size.Y;
        return heart.Add(new UILivesCountView
        {
            m_livesCountLabel = heart.Text(default, TextStyles.On(Tone.Red, size * 0.45f), size * 0.7f)
                .At(0, size * 0.05f),
            m_unlimitedLivesGameObject =
                heart.Glyph("infinity", size * 0.6f, Tone.Red.Edge).At(0, size * 0.05f).Hidden(),
            m_dropTargetTransform = heart,
        });
    }

    /// <summary>The counter on which unlimited lives land when they are collected.</summary>
    public static UILivesTimeView LivesTimeCounter(this Node parent, float width = 260)
    {
        Chip counter = parent.Counter("items/unlimited_lives_time", width).Named("LivesTimeCounter");
        return counter.Node.Add(new UILivesTimeView
        {
            m_nextRecoverTimeLabel = counter.Label,
            m_unlimtedLivesGameObject = UnlimitedSign(counter),
            m_dropTargetTransform = counter.Icon!.Node,
        });
    }

    /// <summary>A counter that follows the sum of the player's boosters.</summary>
    public static UIBoosterStockView BoosterCounter(this Node parent, float width = 260)
    {
        Chip counter = parent.Counter("items/bomb", width).Named("BoosterCounter");
        return counter.Node.Add(new UIBoosterStockView
        {
            m_boosterItems = [.. Enum.GetValues<ItemName>().Where(name => name >= ItemName.Bomb).Select(GameItem.Of)],
            m_sumLabel = counter.Label,
            m_dropTargetTransform = counter.Icon!.Node,
        });
    }

    /// <summary>The green plus at the right end of a counter.</summary>
    public static KitButton PlusButton(this Node counter) =>
        counter.IconButton("plus", Tone.Go, counter.Size.Y * 1.04f).Pinned(Anchor.Right, -counter.Size.Y * 0.3f);

    /// <summary>
    /// A notification dot on the parent's top-right corner. It shows while red dots are visible at all.
    /// </summary>
    public static RedDotView RedDot(this Node parent, float size = 58)
    {
        Node node = parent.AddChild("RedDot").Pinned(Anchor.TopRight, -size * 0.3f, -size * 0.3f).Floating();
        Node dot = node.Picture("kit/red_dot", size).Node;
        Clip pulse = new Clip("Pulse", 0.6f)
            .Scale(dot, (0, 1), (0.14f, 1.35f), (0.3f, 0.92f), (0.44f, 1.15f), (0.6f, 1))
            .Rotation(dot, (0, 0), (0.14f, 14), (0.3f, -12), (0.44f, 6), (0.6f, 0));
        node.Add(new ClipPlayer { Clips = [pulse] });
        return node.Add(new RedDotView { m_viewGameObject = dot });
    }

    /// <summary>
    /// A plate that offers a reward for a video: its picture in turning light, words, and the video button.
    /// </summary>
    public static UIPanelRewardBottomBar VideoOffer(
        this Node parent, string art, Words words, string page, float width = 860)
    {
        const float kPictureRoom = 230, kVideoRoom = 330;
        Node plate = parent.Plate(width, 200).Named("VideoOffer");
        KitButton icon = plate.Pressable("OfferButton", 190, 190).Pinned(Anchor.Left, kPictureRoom / 2 + 10, 14);
        Image light = icon.Face.Rays(290);
        icon.Face.Picture(art, 170);
        plate.Text(words, TextStyles.OnArt(44), width - kPictureRoom - kVideoRoom - 20, 130)
            .At((kPictureRoom - kVideoRoom) / 2, 6);
        return plate.Add(new UIPanelRewardBottomBar
        {
            m_lightTransform = light.Node,
            m_iconButton = icon,
            m_videoLoadingButton = plate.VideoButton("Free", page, width: 296, height: 132)
                .Pinned(Anchor.Right, -kVideoRoom / 2 - 14, 2),
            m_videoPage = page,
        });
    }

    private static Node UnlimitedSign(Chip counter)
    {
        Image sign = counter.Node.Picture("icons/infinity", counter.Node.Size.Y * 0.9f)
            .At(counter.Label.Node.AnchoredPosition);
        sign.Color = Tone.Pink.Main;
        return sign.Node.Hidden();
    }
}
