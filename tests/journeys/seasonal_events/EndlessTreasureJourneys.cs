/*
 * Climbs the endless treasure's ladder of packs and checks the cards shown, what each pack pays
 * and how the panel behaves under hasty input, kills and an ending window. Two tests play the
 * game's own ladder, and the others install a short one through OpenLadder, built from Free and
 * Paid. Collecting a pack moves GetLevelInfo().level up by one and the following cards into view.
 * Expected items are added to the base that Arrive takes after the ladder is installed.
 */
using Morva.EndlessTreasureNS;
using Morva.LevelMapNS;
using Morva.UINS.EndlessTreasureNS;

namespace Morva.Tests;

public sealed class EndlessTreasureJourneys : MetaJourney
{
    private const GameItemName.Name kCoin = GameItemName.Name.Coin;

    private static EndlessTreasureSystem Treasure => EndlessTreasureSystem.Instance;

    private IEnumerable<int> ShownLevels => Game.TreasureCards.Select(card => card.m_level);

    [Fact]
    public void TheWholeLadderPaysEachPackOnceAndComesBackInTheNextWindow()
    {
        Arrive();
        Game.OpenTreasure();
        List<Vector2> slots = Places();
        List<PackData> packs = Treasure.m_data.packs;
        for (int level = 0; level < packs.Count; level++)
        {
            // Cards run out near the top of the ladder. With 4 slots and 10 packs, level 7 shows 3
            // cards and level 9 only one.
            int shown = Math.Min(slots.Count, packs.Count - level);
            Assert.Equal(Enumerable.Range(level, shown), ShownLevels);
            Assert.Equal(slots[..shown], Places());
            // Only the card of the current level is open, and those above it are locked.
            Assert.Equal(ShownLevels.Select(pack => pack > level), Game.TreasureCards.Select(card => card.IsLock()));
            Game.CollectTreasure();
            Expect(packs[level].items);
        }

        Game.Until(MapSteps.IsMapIdle);
        Assert.False(Game.Sees(nameof(EndlessTreasureEntryIcon)));
        // Free packs have no iapProduct, so only the paid ones count as purchases.
        Assert.Equal(packs.Count(pack => pack.iapProduct != null), Saved.iapCount);
        // Makes sure that the ladder includes a pack of at least four items and that none exceeds
        // what the collect effect can hold.
        Assert.InRange(packs.Max(pack => pack.items.Count), 4, EndlessTreasureUI_CollectEffect_Items.kCapacity);
        Restart();
        AssertInventoryFile();
        Assert.False(Game.Sees(nameof(EndlessTreasureEntryIcon)));

        Restart(later: TimeSpan.FromDays(6));
        Game.OpenTreasure();
        Assert.Equal([0, 1, 2, 3], ShownLevels);
        Assert.Empty(Game.Errors);

        List<Vector2> Places() => Game.TreasureCards.ConvertAll(card => card.m_rectTransform.AnchoredPosition);
    }

    /// <summary>
    /// In both cases the window ends at midnight. After the first evening another window follows
    /// and the icon stays. After the second none does and the icon is gone.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06 23:59:30", true)]
    [InlineData("2027-01-30 23:59:30", false)]
    public void AWindowThatEndsUnderTheOpenPanelIsOverOnceItCloses(string evening, bool anotherFollows)
    {
        DateTime lastMinute = DateTime.Parse(evening, System.Globalization.CultureInfo.InvariantCulture);
        Game.Reset(lastMinute.AddHours(-1));
        Arrive();
        Game.OpenTreasure();
        Game.CollectTreasure();
        // Moves 23:59:30 to 00:00:30 of the next day, while the panel is open.
        Game.SetDate(lastMinute.AddMinutes(1));
        Game.CollectTreasure();
        // The pack taken after midnight still counts, because the open panel keeps the old window
        // going. Only closing it puts the level back to 0.
        Assert.Equal(2, Treasure.GetLevelInfo().level);

        ClosePopup();

        Assert.Equal((anotherFollows, 0), (Game.Sees(nameof(EndlessTreasureEntryIcon)), Treasure.GetLevelInfo().level));
    }

    [Fact]
    public void AFirstPurchaseEndsTheNewcomersPricesOnTheCardsThatAreShown()
    {
        OpenLadder(() => [Paid(1), Paid(2), Free(1)]);
        // No purchase has been made yet, so the cards show the newcomers' prices, 0.99 for the
        // first pack and 1.99 for the second.
        Assert.Equal(["x200", "x1", "USD 0.99"], TextsOf(Game.TreasureCards[0]));
        Assert.Contains("USD 1.99", TextsOf(Game.TreasureCards[1]));

        Game.CollectTreasure();

        // The second pack has moved to the first place, and its price must have changed from 1.99
        // to 2.99 while the panel stayed open.
        Assert.Contains("USD 2.99", TextsOf(Game.TreasureCards[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAsAPackIsBookedPaysThePackOnceAndMovesTheLadderOn(bool afterASave)
    {
        // The product sells other items than the pack, which is what is paid.
        OpenLadder(() => [Paid(2), Free(1)]);
        int purchases = Saved.iapCount;
        Game.Click(Game.TreasureCards[0].m_collectButton);
        Game.Click("StoreBuyButton");
        // The count rises when the purchase is booked. Killing the game at that point tests that
        // the pack and the step up the ladder are kept together.
        Game.Until(() => Saved.iapCount > purchases);

        Kill(afterASave);
        Expect(Paid(2).items);
        AssertInventoryFile();
        Assert.Equal(1, Treasure.GetLevelInfo().level);
    }

    [Fact]
    public void APaidPackStaysWhereItIsAfterACancelAndWithoutANetwork()
    {
        EndlessTreasurePanel panel = OpenLadder(() => [Paid(1), Free(1)]);
        Game.Click(Game.TreasureCards[0].m_collectButton);
        Game.Click("StoreCancelButton");

        Runtime.IsNetworkReachable = false;
        Game.Click(Game.TreasureCards[0].m_collectButton);
        Game.Wait(2);
        Game.Key(Keys.Escape);
        Game.Wait(1);

        // Without a network the second click must not bring up the store.
        Assert.False(Game.Sees("StoreBuyButton"));
        Assert.Equal((0, -1), Treasure.GetLevelInfo());
        // Escape was pressed, yet the panel itself must still be standing.
        Assert.True(panel.IsShowCompleted());
        ClosePopup();
        Restart();
        AssertInventoryFile();
    }

    [Fact]
    public void ALockedCardOnlyShowsOneHint()
    {
        OpenLadder(() => [Free(1), Free(1)]);
        Game.Click(Game.TreasureCards[1].m_collectButton);
        Game.Click(Game.TreasureCards[1].m_collectButton);
        Game.Frames(3);

        // Two clicks on the locked card may give only one hint, and the level must not move.
        Assert.Single(Scenes.FindAll<EndlessTreasureUI_ClaimEffect>());
        Game.UntilGone(nameof(EndlessTreasureUI_ClaimEffect));
        Assert.Equal(0, Treasure.GetLevelInfo().level);
    }

    [Fact]
    public void HastyTapsCollectOnePackAndAQuitInTheSameFrameKeepsIt()
    {
        EndlessTreasurePanel panel = OpenLadder(() => [Free(1), Free(1)]);
        // The pixel is kept because the next card moves into the same slot. The second hasty tap
        // falls on it at once, and the later click uses it to collect the second pack.
        Vector2 button = MapSteps.PixelOf(Game.TreasureCards[0].m_collectButton.Node);
        Game.Click(button);
        Game.Click(button);
        // The panel is busy collecting, so this click must be ignored. The card checked below
        // shows that the panel is still open.
        Game.Click("CloseButton");
        Game.Until(() => !panel.IsBusy());
        Assert.Equal([1], ShownLevels);

        Game.Click(button);
        // The level moves as soon as the pack is collected, and quitting right then must still
        // leave both packs, 2 * 250 coins, in the file.
        Game.Until(() => Treasure.GetLevelInfo().level == 2);
        Restart();

        Expect(kCoin, 2 * 250);
        AssertInventoryFile();
    }

    [Fact]
    public void RewardsPopUpInTurnWithTheCoinsBare()
    {
        OpenLadder(() => [Free(3)]);
        Assert.Equal(["x250", "x2", "x2", "Free"], TextsOf(Game.TreasureCards[0]));

        Game.Click(Game.TreasureCards[0].m_collectButton);
        var group = Game.Until<EndlessTreasureUI_CollectEffect_Items>();
        Game.Until(() => TextsOf(group).Any());
        // Only the coins have appeared so far, written without the x that the card puts before
        // them. After the short wait the two pairs of bombs are there as well.
        Assert.Equal(["250"], TextsOf(group));
        Game.Wait(0.3f);
        Assert.Equal(["250", "x2", "x2"], TextsOf(group));
    }

    [Theory]
    [InlineData(5, new[] { 5 })]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(9, new[] { 5, 4 })]
    public void ATreasureBoxPreviewsItsRewardsInAlignedRows(int rewards, int[] rowLengths)
    {
        OpenLadder(() => [Free(rewards)]);
        Game.Click("TreasureBox");
        Game.Wait(0.5f);

        List<Label> amounts = Game.Find<EndlessTreasureUI_Preview>()!.Node.FindAllBelow<Label>(includeInactive: false);
        // Labels at the same height form a row, and the highest row comes first. Seven rewards
        // give 4 and 3, nine give 5 and 4.
        var rows = amounts.GroupBy(label => label.Node.Position.Y).OrderByDescending(row => row.Key).ToList();
        Assert.Equal(rowLengths, rows.Select(row => row.Count()));
        // The first label of every row must have the same X, so a shorter row is aligned with the
        // longer one and not centred.
        Assert.Single(rows.DistinctBy(row => row.First().Node.Position.X));
        Assert.Equal(["250", "x2"], rows[0].Take(2).Select(label => label.Text));
    }

    [Fact]
    public void AnyTouchClosesThePreviewAndOnlyAnotherBoxOpensANewOne()
    {
        OpenLadder(() => [Free(4), Free(4)]);
        Vector2[] boxes = [.. Game.TreasureCards.Select(card => MapSteps.PixelOf(card.m_treasureBox.m_button.Node))];
        (Vector2 Place, int? Previewed)[] taps =
            [(boxes[0], 0), (boxes[0], null), (boxes[0], 0), (boxes[1], 1), (Vector2.One, null)];
        // Null means that no preview is open. A tap on the same box closes its preview, a tap on
        // the other box replaces it in one go, and a tap in the corner only closes.
        foreach (var (place, previewed) in taps)
        {
            Game.Click(place);
            Game.Wait(0.5f);
            Assert.Equal(previewed, Game.Find<EndlessTreasureUI_Preview>()?.m_level);
        }

        // A touchpad's tap begins and ends within one frame.
        Game.Move(boxes[0]);
        Input.PostButton(MouseButton.Left, down: true);
        Game.Release();
        Game.Wait(0.5f);
        Assert.Equal(0, Game.Find<EndlessTreasureUI_Preview>()?.m_level);
    }

    /// <summary>A free pack of 250 coins, and pairs of bombs for its further rewards.</summary>
    private static PackData Free(int rewards) => new()
    {
        items = [new(kCoin, 250), .. Enumerable.Repeat(new GameItemValue(GameItemName.Name.Bomb, 2), rewards - 1)],
    };

    /// <summary>
    /// The newcomer's product differs from the regular one only in its id. The items are set here
    /// and need not match what the product itself sells.
    /// </summary>
    private static PackData Paid(int number) => new()
    {
        iapProduct = ProductCatalog.Get($"endless_treasure_{number}"),
        iapProduct_newBuyer = ProductCatalog.Get($"endless_treasure_{number}_first"),
        items = [new(kCoin, 200), new(GameItemName.Name.Bomb, 1)],
    };

    private static IEnumerable<string> TextsOf(Component view) =>
        view.Node.FindAllBelow<Label>(includeInactive: false).Select(label => label.Text);

    /// <summary>
    /// Takes a function rather than a list, so that the packs are built inside the seed, once the
    /// game has launched. The data must be replaced before StartActivity, which then starts on the
    /// test's ladder.
    /// </summary>
    private EndlessTreasurePanel OpenLadder(Func<List<PackData>> packs)
    {
        Arrive(() =>
        {
            Treasure.m_data = new EndlessTreasureData { packs = packs() };
            Treasure.StartActivity();
        });
        return Game.OpenTreasure();
    }
}
