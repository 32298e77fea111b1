/*
 * Builds the gold pass screen in code. Create loads one reward row for each pass level, and the
 * callback given to Kit.Sheet fills the panel's fields and the sheet's content. The rows must be
 * set before BuildList runs, because it sizes the scrolled content by their count and stores in
 * each row the view made for it, which the claiming code reads later. The header and the track
 * titles follow the list, and the unlock animation and the help page come last, so that they lie
 * over the rest.
 */
using Morva.LevelMapNS.GoldPassRewardActivityNS;

namespace Morva.LevelMapNS;

public sealed partial class GoldPassRewardActivityPanel
{
    private const string kRewardTable = "rewards/gold_pass";
    private const float kHeaderHeight = 500;
    private const float kTrackTitlesHeight = 136;

    public static GoldPassRewardActivityPanel Create() => Create(LoadRows());

    /// <summary>The screen with a row for each of the given levels.</summary>
    public static GoldPassRewardActivityPanel Create(List<RowRewardItems> rows) =>
        Kit.Sheet<GoldPassRewardActivityPanel>((panel, sheet) =>
        {
            Node screen = sheet.Content;
            panel.m_rewardItemData = rows;
            panel.m_goldPassProduct = ProductCatalog.Get(GoldPassCollectionActivity.kProductId);
            panel.BuildList(screen);
            panel.BuildHeader(screen);
            panel.BuildTrackTitles(screen);
            panel.m_unlockRewardAnimation = GoldPassRewardActivity_UnlockRewardAnimation.Create(screen);
            panel.m_goldHelp = GoldPassHelp.Create(screen);
        }, Theme.GoldPass);

    /// <summary>
    /// Drops spare rows, so 40 stored rows and 30 levels give 30. Too few rows throw, because
    /// ClaimCo finds a level's rewards at index level - 1. Without a config there are no levels,
    /// and the list stays empty.
    /// </summary>
    private static List<RowRewardItems> LoadRows()
    {
        int levels = GameDataConfig.DefaultInstance.GetConfig()?.goldPass.levelProgress.Length ?? 0;
        var rows = ConfigFile.Load<List<RowRewardItems>>(kRewardTable);
        return rows.Count >= levels
            ? rows[..levels]
            : throw new ContentException($"{kRewardTable} has rewards for only {rows.Count} of {levels} levels.");
    }

    private void BuildHeader(Node screen)
    {
        Image hall = screen.Picture("gold_pass/hall").Pinned(Anchor.Top, 0, -kHeaderHeight / 2);
        Node header = hall.Node;
        header.Picture("gold_pass/dog_king", 400).Pivoted(Anchor.Bottom)
            .At(-340, -kHeaderHeight / 2 + 6).Breathing(0.012f, 3);
        header.Sparkles(360, 330).At(-340, -20);

        const float kTextX = 170;
        header.Text("Product_GoldPass", TextStyles.Gold(96), 500).At(kTextX - 50, 160);
        m_titleLabel = header.Tag(default, Tone.Pink, 330, 80).At(kTextX - 160, 36).Label;
        m_timerLabel = header.Timer(290, 74).At(kTextX + 184, 36).Label;
        m_collectJingleLabel = header.Text("GoldPass_Collect", TextStyles.OnArt(38), 660).At(kTextX, -66);
        // Takes the same place as the collect line above, so only one of the two may be visible.
        m_eventEndedLabel = header.Text("GoldPass_Over", TextStyles.OnArt(38), 660).At(kTextX, -66).Hidden();

        ProgressBar bar = header.Bar(580, 72, Tone.Gold).At(kTextX, -160);
        m_progressFillImage = AnchoredFill.In(bar);
        m_progressLabel = bar.Label;
        bar.Node.Picture("meta/bubble_cluster", 116).Pinned(Anchor.Left, -4, 4);
        bar.Node.Picture("kit/lock_open", 104).Pinned(Anchor.Right, 4, 8);

        m_helpButton = header.RoundButton("help", Tone.Blue, 100).Pinned(Anchor.TopLeft, 72, -76);
        m_closeButton = header.CloseButton().Pinned(Anchor.TopRight, -80, -80);
    }

    private void BuildTrackTitles(Node screen)
    {
        const float kColumnX = GoldPassRewardActivity_ItemRow.kColumnX;
        // Starts 492 units below the top, which lets it overlap the 500 units of the header by 8.
        Node titles = screen.Picture("gold_pass/track_titles").Pivoted(Anchor.Top)
            .Pinned(Anchor.Top, 0, -kHeaderHeight + 8).Node;
        titles.Text("Free", TextStyles.On(Tone.Blue, 58), 400).At(-kColumnX, 10);
        titles.Text("Product_GoldPass", TextStyles.On(Tone.Gold, 54), 340).At(kColumnX, 10);
        // Lies over the gold track's title, which comes into view when the button is hidden after
        // a purchase.
        m_buyGoldPassButton = titles.Button("GoldPass_Activate", Tone.Go, 420, 120).At(kColumnX, 6);
        titles.Picture("map/icon_gold_pass", 150).At(0, 14).Swaying();
    }

    private void BuildList(Node screen)
    {
        m_itemHeight = GoldPassRewardActivity_ItemRow.kHeight;
        m_contentTopPadding = 50;
        m_contentBottomPadding = 90;

        // The list begins 500 + 136 - 16 = 620 units below the top, so its first 16 units run
        // under the titles.
        Node view = screen.AddChild("List").Stretched(new Insets(0, kHeaderHeight + kTrackTitlesHeight - 16, 0, 0));
        view.Add(new Mask());
        GoldPassRewardActivity_Background.Create(view);
        // For 30 rows this is 50 + 30 * m_itemHeight + 90; a change to the row height or the
        // paddings must reach the row positions below too.
        float height = m_contentTopPadding + m_rewardItemData.Count * m_itemHeight + m_contentBottomPadding;
        m_content = view.Area(Canvas.ReferenceSize.X, height).Named("Levels").Pivoted(Anchor.Top).Pinned(Anchor.Top);
        m_scrollView = view.Add(new ScrollView { Content = m_content });
        foreach ((int index, RowRewardItems row) in m_rewardItemData.Index())
        {
            // Index 0 is level 1 and sits 50 units down, each further row one m_itemHeight lower.
            row.item = GoldPassRewardActivity_ItemRow.Create(m_content, index + 1, row.freeItems, row.goldItems)
                .Pinned(Anchor.Top, 0, -m_contentTopPadding - index * m_itemHeight);
        }

        // Added to the content after the rows, so it scrolls with them and lies over them.
        m_locker = GoldPassRewardActivity_Locker.Create(m_content).Pinned(Anchor.Top);

        // Belongs to the view and not to the content, so it stays in place over the gold column
        // while the rows scroll past.
        ParticleEmitter highlight = Glitter.Twinkle(radius: 230);
        highlight.Area = new Vector2(0, 800);
        m_goldHightLightEffect = view.AddNode(new DrawGroup { SortingLayer = "UI" }, "GoldHighlight").Node
            .AddNode(highlight, "Twinkle").At(GoldPassRewardActivity_ItemRow.kColumnX, 0).Hidden();
    }
}
