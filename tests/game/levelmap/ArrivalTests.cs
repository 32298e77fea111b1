/*
 * Checks what the map does by itself after a launch or a return from a level: unlocking, moving
 * the marker, flying stars, and opening chests and pop-ups. A test puts the map at a level, sets
 * saved values, and only then calls `ReturnToMap`, because the arrival works from those values. It
 * then either stops at a chosen moment with `Until` or `DismissUntil`, or lets `SettleOnMap`
 * finish the arrival and return the names of what opened on the way.
 */
using Morva.LevelMapNS;
using Morva.TreasureChestNS;

namespace Morva.Tests;

public sealed class ArrivalTests : MapTest
{
    private static int LastUnlockedNumber => LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup) + 1;

    private static string StarChestCaption => CaptionOf(Map.m_hud.m_starChestEntryIcon);

    [Fact]
    public void OnlyTheFirstArrivalOfARunUnlocksWithoutMovingTheMarker()
    {
        // Index 1 is level 2. Marking it won while level 3 is still locked leaves the unlocking to
        // the launch itself.
        Game.LaunchToMap(2, () => LevelManager.Instance.GetMainLevel(1)!.status.winCount = 1);
        Game.Until("Level 3");
        Assert.False(Map.m_levelMapContext.showCompleted);
        Game.SettleOnMap();

        Game.ReturnToMap(3, stars: 2, playNext: true);
        Game.DismissUntil(() => Map.m_levelIndicator.m_isMoving);
        // The marker is still on its way, so the start button must keep the old number until it
        // gets there.
        Assert.True(Game.Sees("Level 3"));
        Game.Until<LevelStartPanel>();
        // The number appears twice, on the start button and in the panel that opened.
        Assert.Equal((4, 2), (LastUnlockedNumber, Game.Texts.Count(text => text == "Level 4")));
    }

    [Theory]
    [InlineData(4, false)] // A lost level has no star to fly from.
    [InlineData(3, true)] // A level with one star flies only one of the five.
    public void StarsThatAFullChestHeldBackAllShowOnItsIcon(int level, bool flies)
    {
        Game.LaunchOnMap(4);
        (Saved.starsInChest, Saved.collectedStars) = (2, 5);

        Game.ReturnToMap(level, stars: 0);
        bool flew = false;
        Game.DismissUntil(() =>
        {
            // The effect is gone again by the time the map is idle, so it has to be looked for on
            // each poll and remembered.
            flew |= Game.Find<CollectStarForStarChestEffect>() != null;
            return MapSteps.IsMapIdle();
        });

        Assert.Equal((flies, 7, "7/20"), (flew, Saved.starsInChest, StarChestCaption));
    }

    [Fact]
    public void AFullStarChestMustBeTappedAndKeepsItsSpareStars()
    {
        Game.LaunchOnMap(3);
        Saved.starsInChest = 19;
        Game.ReturnToMap(3, stars: 3);
        Game.Until("Hand");
        Assert.Equal("Open", StarChestCaption);

        // A click beside the chest must not dismiss the hand, since only a tap on the icon opens
        // it.
        Game.Click(Screen.Size / 2);
        Game.Wait(1);
        Assert.True(Game.Sees("Hand"));

        Assert.Equal([nameof(LevelMapIconTurotial), nameof(TreasureChest)], Game.SettleOnMap());
        // 19 stars and 3 new ones make 22. Opening takes 20 and leaves 2.
        Assert.Equal("2/20", StarChestCaption);
        Game.Click(nameof(StarChestEntryIcon));
        Game.Until<StarChestIntroPanel>();
    }

    [Fact]
    public void AFullPiggyBankPopsUpOnceForEachBank()
    {
        Game.LaunchOnMap(16);
        Saved.piggyBankCoin = PiggyBankSystem.Instance.GetCoinTarget().full;

        Game.ReturnToMap(16, stars: 0);
        Assert.Equal([nameof(PiggyBankShopPanel)], Game.SettleOnMap());
        Game.ReturnToMap(16, stars: 0);
        // The bank is still full but has been announced already. Buying it below starts a new
        // bank, which may pop up once more.
        Assert.Empty(Game.SettleOnMap());
        Assert.Equal("Open", CaptionOf(Map.m_hud.m_piggyBankEntryIcon));

        PiggyBankSystem.Instance.Buy();
        Saved.piggyBankCoin = PiggyBankSystem.Instance.GetCoinTarget().full;
        Game.ReturnToMap(16, stars: 0);
        Assert.Equal([nameof(PiggyBankShopPanel)], Game.SettleOnMap());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCheckInPopsUpOnceEverAndItsDotShowsOnlyWhileAVideoIsReady(bool hasVideo)
    {
        if (!hasVideo)
        {
            Game.WithHostSettings("""{"videos": false}""");
        }

        Game.LaunchToMap(3);
        Assert.Equal(hasVideo, Game.SettleOnMap().Contains("CheckInPanel"));

        RestartSystems("2026-12-27 10:00");
        Assert.DoesNotContain("CheckInPanel", Game.SettleOnMap());
        RedDotView dot = Map.m_hud.m_checkInEntryIcon.m_redDotView;
        // The dot's own node is active in both cases, so only the inner view tells whether a video
        // is ready.
        Assert.Equal((true, hasVideo), (dot.Node.ActiveSelf, dot.m_viewGameObject.IsActive));
    }

    [Fact]
    public void TheBackKeyWaitsForTheArrivalEvenWhileNothingHoldsTheMap()
    {
        Game.LaunchOnMap(3);
        Game.ReturnToMap(3, stars: 1, playNext: true);
        Game.Until(() => Map.m_hud.m_contentUIController.m_isAnimating);
        Assert.False(Map.IsBusy());

        // Escape on an idle map asks about quitting. Here it must do nothing, or the question
        // would stand in the way of the play button.
        Game.Key(Keys.Escape);
        Game.Click("PlayButton");

        Game.Until(() => !LevelSceneManager.s_sceneIsStarted);
    }

    [Fact]
    public void NothingAnswersAClickUntilTheArrivalIsOver()
    {
        Game.LaunchOnMap(4);
        // The places are looked up while the map is idle, because the later clicks go to bare
        // pixels whether or not the controls can be reached by then.
        Vector2[] controls = [Game.PlaceToClick("StartButton")!.Value, MapSteps.PixelOf(Map.m_levelIndicator.Node)];
        Game.ReturnToMap(4, stars: 3);
        Game.Until<CollectStarForStarChestEffect>();

        Array.ForEach(controls, control => Game.Click(control));
        Game.Key(Keys.Escape);

        // Neither a start panel nor the quit question is in the list, so the clicks and the key
        // left nothing behind to open later.
        Assert.Equal([nameof(LevelMapIconTurotial)], Game.SettleOnMap());
    }
}
