/*
 * Plays a gold pass season through the map and its reward panel, and checks the screen against the
 * stored season data. Each test seeds a season through Arrive, sets fields of that season where it
 * needs a special state, and returns to the map, where the panel comes up by itself or from its
 * icon. UntilIdle waits for the panel to stop being busy, and ClaimAll then clicks through the
 * buttons that Claimable finds in the scene. What was paid is compared with the reward table
 * through Expect and AssertInventoryFile.
 */
using Morva.LevelMapNS;
using Morva.LevelMapNS.GoldPassRewardActivityNS;
using static Morva.LevelMapNS.GoldPassRewardActivityPanel;

namespace Morva.Tests;

public sealed class GoldPassJourneys : MetaJourney
{
    private const int kPlayerLevel = 32;

    /// <summary>
    /// Looked up at each use instead of being kept, so that after a restart Pass and Season lead to
    /// the current manager.
    /// </summary>
    private static GoldPassCollectionActivity Pass => CollectionActivityManager.Instance.m_goldPassActivity!;

    private static GameStorage.GoldPassActivityData Season => Pass.GetData();

    private static List<RowRewardItems> Table => ConfigFile.Load<List<RowRewardItems>>("rewards/gold_pass");

    /// <summary>The cells whose claim button is shown.</summary>
    private static IEnumerable<(int Level, RewardType Type)> Claimable =>
        from row in Scenes.FindAll<GoldPassRewardActivity_ItemRow>()
        from type in Enum.GetValues<RewardType>()
        where row[type].m_claimButton.Node.IsActive
        select (row.m_level, type);

    [Fact]
    public void ASeasonIsFilledClaimedOnBothTracksAndCleared()
    {
        Arrive(() => Game.SeedGoldPassSeason(days: 3), kPlayerLevel);
        // Fills levels 1 to 3 exactly and leaves 5 tokens towards level 4, which is the "5/..."
        // text looked for below.
        Season.collectedCount = Pass.GetProgressData().Take(3).Sum() + 5;
        Game.ReturnToMap(1, stars: 1);

        Game.Until<GoldPassRewardActivity_UnlockRewardAnimation>();
        // The close button is pressed at its pixel while the unlock animation is still running.
        // The level counts as unlocked only later: lastUnlockLevel is 0 here and 3 once the panel
        // is idle.
        Game.Click(MapSteps.PixelOf(Game.Find<GoldPassRewardActivityPanel>()!.m_closeButton!.Node));
        Assert.Equal(0, Season.lastUnlockLevel);
        UntilIdle();
        Assert.Equal((3, 1), (Season.lastUnlockLevel, Season.panelOpenCount));
        Assert.All(["Season 1", "3days", $"5/{Pass.GetLevelProgressData(4)}"], text => Assert.True(Game.Sees(text)));
        ScrollToTop();
        Assert.Equal([(1, RewardType.Free), (2, RewardType.Free), (3, RewardType.Free)], ClaimAll());

        // A purchase cancelled in the store must leave the season without the pass, so the real
        // purchase below starts from the same state.
        Game.Click("ActivateButton");
        Game.Click("StoreCancelButton");
        UntilIdle();
        Assert.False(Season.hasGoldPass);

        Buy("ActivateButton");
        UntilIdle();
        Assert.False(Game.Sees("ActivateButton"));

        // The padlocks in sight at the purchase go; those out of sight stay until the screen is opened again.
        Assert.DoesNotContain(3, LevelsWithAPadlock());
        Assert.Contains(Pass.GetMaxLevel(), LevelsWithAPadlock());
        Assert.Equal([(1, RewardType.Gold), (2, RewardType.Gold), (3, RewardType.Gold)], ClaimAll());
        // Both tracks of the first three rows together are what the two rounds of claims should
        // have paid, each item once despite the double clicks.
        Expect(Table.Take(3).SelectMany(row => row.freeItems.Concat(row.goldItems)));
        AssertInventoryFile();

        // The season was seeded with 3 days, so it is now over: the button is still there, but
        // nothing can be claimed. One more day removes the button too.
        Restart(later: TimeSpan.FromDays(3));
        Game.Click("GoldPassButton");
        UntilIdle();
        Assert.Contains("Finished", Game.Texts);
        Assert.Empty(Claimable);
        Assert.Empty(LevelsWithAPadlock());

        Restart(later: TimeSpan.FromDays(1));
        Assert.False(Game.Sees("GoldPassButton"));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AKillWhileAWinIsCelebratedKeepsItsTokensAndItsStepToTheWheel()
    {
        Arrive(() => Game.SeedGoldPassSeason(), kPlayerLevel);
        int passes = GameStorage.GetData().spinWheelPassLevelCount;
        PlayToTheWinPanel();
        int tokens = Season.collectedCount;
        Assert.True(tokens > 0);

        Kill();
        // After the kill the tokens may lie in either field, so only the sum of the collected and
        // the accumulated count is compared.
        Assert.Equal(
            (tokens, passes + 1),
            (Season.collectedCount + Season.accumulatedCount, GameStorage.GetData().spinWheelPassLevelCount));
    }

    [Fact]
    public void TheLastLevelHasItsRowAndCanBeClaimed()
    {
        Arrive(() => Game.SeedGoldPassSeason().hasGoldPass = true, kPlayerLevel);
        int last = Pass.GetMaxLevel();
        (Season.level, Season.isCompleted) = (last, true);
        // Every marker stands one short of the end, so the last level is the only one left to
        // unlock and to claim, on both tracks.
        Season.lastUnlockLevel = Season.freeCollectedLevel = Season.goldCollectedLevel = last - 1;
        Game.ReturnToMap(1, stars: 0);
        UntilIdle();

        Assert.Equal((last, last), (Table.Count, Scenes.FindAll<GoldPassRewardActivity_ItemRow>().Count));
        Assert.Equal([(last, RewardType.Free), (last, RewardType.Gold)], ClaimAll());
        Assert.False(Pass.HasUnclaimLevel());
    }

    [Fact]
    public void TheIconOpensTheSeasonOnlyFromTheRequiredLevel()
    {
        // Level 29 is still to be won here, so the icon opens nothing. Winning it below is the
        // step that makes the same click open the panel.
        Arrive(() => Game.SeedGoldPassSeason().panelOpenCount = 1, level: 29);
        Game.ReturnToMap(28, stars: 0);
        Game.SettleOnMap();
        Game.Click("GoldPassButton");
        Assert.Empty(Game.SettleOnMap());

        Game.ReturnToMap(29, stars: 1);
        Game.SettleOnMap();
        Game.Click("GoldPassButton");
        Assert.Equal([nameof(GoldPassRewardActivityPanel)], Game.SettleOnMap());
    }

    [Fact]
    public void ALevelWithoutAFreeRewardIsPassedOver()
    {
        // Three levels are reached and unlocked but only the first is claimed, so level 2 would be
        // the next free reward.
        Arrive(() => Game.SeedGoldPassSeason(), kPlayerLevel);
        (Season.level, Season.lastUnlockLevel, Season.freeCollectedLevel) = (3, 3, 1);
        // Kept in a local because Table loads at each access. The edited list, with level 2
        // emptied at index 1, must be the one given to the panel's template before the panel
        // opens.
        List<RowRewardItems> rows = Table;
        rows[1].freeItems.Clear();
        Pass.m_panelPrefab = () => Create(rows);
        Game.ReturnToMap(1, stars: 0);
        UntilIdle();

        Assert.Equal([(3, RewardType.Free)], ClaimAll());
        // One claim moves the marker from 1 to 3, so the empty level 2 does not hold up the track.
        Assert.Equal(3, Season.freeCollectedLevel);
    }

    [Fact]
    public void HelpThatIsDismissedAtOnceLeavesThePanelWhole()
    {
        Arrive(() => Game.SeedGoldPassSeason(), kPlayerLevel);
        Game.ReturnToMap(1, stars: 0);
        GoldPassRewardActivityPanel panel = UntilIdle();
        Assert.Empty(Claimable);

        Game.Click("HelpButton");
        Patience.Until(() => !Game.Sees(nameof(GoldPassHelp)), () => Game.Click(Screen.Size / 2), "the help to close");

        // Gives a fade that is still running time to show in the values checked next.
        Game.Wait(1);
        Assert.Equal((true, 1), (panel.m_backgroundCanvasGroup.Node.IsActive, panel.m_backgroundCanvasGroup.Alpha));
        ClosePopup();
    }

    private GoldPassRewardActivityPanel UntilIdle()
    {
        var panel = Game.Until<GoldPassRewardActivityPanel>();
        Game.Until(() => !panel.IsBusy());
        return panel;
    }

    /// <summary>
    /// A padlock shrunk to scale zero counts as gone, even if its image is still enabled and its
    /// node active.
    /// </summary>
    private static List<int> LevelsWithAPadlock() =>
        [.. from row in Scenes.FindAll<GoldPassRewardActivity_ItemRow>()
            let padlock = row.m_goldContainer.m_lockIconImage
            where padlock.Enabled && padlock.Node.IsActive && padlock.Node.LocalScale.X > 0
            select row.m_level];

    private void ScrollToTop()
    {
        Game.Wheel(Screen.Size / 2, notches: 20);
        Game.Wait(1);
    }

    /// <summary>Claims whatever is offered, with a double click, and returns the order in which it came.</summary>
    private List<(int Level, RewardType Type)> ClaimAll()
    {
        List<(int, RewardType)> claimed = [];
        // Claimable is a lazy query, so each round looks at the scene again. First takes the rows
        // in scene order and, within a row, the lower RewardType value.
        Patience.Until(
            () => !Claimable.Any(),
            () =>
            {
                var (level, type) = Claimable.First();
                claimed.Add((level, type));
                // Indexing by level - 1 needs one row for each level, found in level order.
                Game.Click(Scenes.FindAll<GoldPassRewardActivity_ItemRow>()[level - 1][type].m_claimButton);
                // The second press follows without waiting for the first claim to finish. A reward
                // claimed twice would show in the returned list or in the inventory.
                Input.PostButton(MouseButton.Left, down: true);
                Game.Release();
                UntilIdle();
            },
            "every reward to be claimed");

        return claimed;
    }
}
