/*
 * Checks what the player can press on an idle map: the icons and their pop-ups, level buttons,
 * boosters, lives, debug settings, language, the back key and the sliding bars. Each test launches
 * on a map at a level that offers what it needs, clicks by control name or caption, and lets
 * `SettleOnMap` close what opened and return its names. Tests that leave the map wait for
 * `s_sceneIsStarted` to turn false before they look at the result.
 */
using Morva.BubbleGameNS;
using Morva.DualSpinWheelNS;
using Morva.LevelMapNS;
using Morva.ShopNS;
using Morva.UINS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class MapControlsTests : MapTest
{
    [Fact]
    public void EachControlOpensItsPopupAndFreesTheMapAgain()
    {
        Game.LaunchOnMap(21);
        (string Control, string Popup)[] controls =
        [
            ("ShopButton", nameof(ShopPanel)), ("SettingsButton", nameof(LevelSettingPanel)),
            ("RateButton", nameof(RateRequestPanel)), (nameof(CheckInEntryIcon), "CheckInPanel"),
            (nameof(SpinWheelEntryIcon), nameof(DualSpinWheelUI)),
            (nameof(FreeRewardEntryIcon), nameof(FreeRewardPanel)),
            (nameof(PiggyBankEntryIcon), nameof(PiggyBankShopPanel)),
            (nameof(PromotionEntryIcon), nameof(PromotionPackPanel)),
            (nameof(LevelChestEntryIcon), nameof(LevelTreasureIntroPanel)),
            (nameof(EndlessTreasureEntryIcon), "EndlessTreasurePanel"),
        ];
        foreach (var (control, popup) in controls)
        {
            Game.Click(control);
            // The list must hold this one pop-up, and the next click in the loop works only if
            // closing it has freed the map.
            Assert.Equal([popup], Game.SettleOnMap());
        }
    }

    [Fact]
    public void EverySecondVisitToTheShopEndsWithTheOffer()
    {
        Game.LaunchOnMap(15);
        foreach (bool isOffered in (bool[])[false, true, false])
        {
            Game.Click("ShopButton");
            Game.Click("CloseButton");
            // Gives the offer time to open after the shop has closed, before the map is judged to
            // be settled.
            Game.Wait(1);
            Assert.Equal(isOffered, Game.SettleOnMap().Contains(nameof(PromotionPackPanel)));
        }
    }

    [Fact]
    public void ALockedLevelDoesNotOpenAndAWonOneDoes()
    {
        Game.LaunchOnMap(3);
        // Level 6 is still locked at level 3. After a second the map must be idle, with no panel
        // on the way.
        Game.Click("6");
        Game.Wait(1);
        Assert.True(MapSteps.IsMapIdle());

        Game.Click("2");
        Game.Until("Level 2");
    }

    [Fact]
    public void TickedBoostersSurviveAPurchaseAndAreSpentOnce()
    {
        Game.LaunchOnMap(12, () => Saved.preWarBoosterBarIsUnlock = true);
        var (elf, extraShots) = (GameItem.Of(ItemName.FireElf), GameItem.Of(ItemName.Add5Bubbles));
        // Taking away the whole stock makes the tick below open the purchase panel instead.
        extraShots.ChangeGameItemValue(-extraShots.value, InventoryTrace.ChangedReason.Cheat);
        int elves = elf.value;

        Game.Click("StartButton");
        Game.Click("FireElfButton");
        Game.Click("Add5BubblesButton");
        Game.Until<BuyPreWarBoosterPanel>();
        // The first offer is declined and the second accepted. The elf ticked before both must
        // stay ticked throughout.
        Game.Click("CloseButton");
        Game.Click("Add5BubblesButton");
        Game.Click("Option0Button");
        Game.Click("PlayButton");
        Game.Until(() => !LevelSceneManager.s_sceneIsStarted);

        var start = Assert.IsType<BubbleGameStartParam>(BubbleSceneManager.Instance.m_gameStartContext);
        // The boosters come in a fixed order and not in the order of the clicks, which was the elf
        // first.
        Assert.Equal([BubbleGameBoosters.Type.Add5Bubbles, BubbleGameBoosters.Type.FireElf], start.preBoosters);
        // Level 12 has index 11. One elf is spent, and the extra shots just bought are used up
        // again, leaving 0.
        Assert.Equal((11, elves - 1, 0), (start.levelName.index, elf.value, extraShots.value));
        // One enabled camera means that the map's own camera no longer draws beside the level's.
        Assert.Equal((1, false), (Camera.EnabledCount, Map.IsBusy()));
    }

    [Fact]
    public void WithoutALifeTheStartEndsAtTheLivesShop()
    {
        Game.LaunchOnMap(3);
        LivesSystem.Instance.ResetLivesForDebug();
        // Far more than the player can hold after the reset, so no life is left.
        GameItem.Of(ItemName.Lives).ChangeGameItemValue(-99, InventoryTrace.ChangedReason.Cheat);

        Game.Click("StartButton");

        Assert.Equal([nameof(LivesShopPanel)], Game.SettleOnMap());
    }

    [Fact]
    public void FullLivesAreShownBeforeTheirShop()
    {
        Game.LaunchOnMap(3);
        LivesSystem.Instance.ResetLivesForDebug();
        LivesSystem.Instance.SetLivesFull();

        Game.Click("AddLivesButton");
        // With full lives the button first opens a panel that shows them, and the shop comes only
        // from this second click.
        Game.Click("Add more");

        // The shop must be fully opaque even though it follows another panel.
        Assert.Equal(1, Game.Until<LivesShopPanel>().m_backgroundCanvasGroup.Alpha);
        Assert.Equal([nameof(LivesShopPanel)], Game.SettleOnMap());
    }

    [Fact]
    public void TheDebugSettingsScrollTheMapUnlockItAndStartTheDebugLevel()
    {
        // The host must supply the encoded form of the password before launch, as what is typed
        // later is checked against it.
        Game.WithHostSettings($$"""{"debugDigest": "{{MorvaRW.EncodeStr("let me in")}}"}""");
        Game.LaunchOnMap(3);
        Game.Click("SettingsButton");
        Game.EnterPassword("let me in");
        // The debug controls are there when the settings are opened the next time, so the panels
        // are settled first.
        Game.SettleOnMap();

        Game.Click("SettingsButton");
        Game.Click("JumpField");
        Game.Type("40");
        Game.Click("Jump to level");
        Game.Until(MapSteps.IsMapIdle);
        BaseLevelEntryItemView far = Map.m_itemUpdate.FindLevelEntryView(40)!;
        // Level 40 isn't won yet, so its stars are hidden. The same view is checked again after
        // unlocking, which shows that it is refreshed in place.
        Assert.False(far.m_starRenderers[0].Node.IsActive);

        Game.Click("SettingsButton");
        Game.Click("Unlock all levels");
        Game.Until(MapSteps.IsMapIdle);
        Assert.True(far.m_starRenderers[0].Node.IsActive);

        Game.Click("SettingsButton");
        Game.Wait(1);
        // The start button lies further down the panel, so the panel is scrolled before the click.
        Game.Wheel(MapSteps.PixelOf(Game.Until<DebugPanel>().Node), -2);
        Game.Wait(1);
        Game.Click("Start debug level");
        Game.DismissUntil(LevelPlay.IsPlayable);
        // The debug level doesn't belong to the numbered levels and so has no valid name.
        Assert.False(BubbleGame.Instance.m_gameContext.levelName.IsValid());
    }

    [Fact]
    public void ChangingTheLanguageReturnsToTheSettingsAndRewordsTheMap()
    {
        Game.LaunchOnMap(3);
        Game.Click("SettingsButton");
        Game.Click("LanguageButton");
        Game.Click("Русский");

        Assert.Contains(nameof(LevelSettingPanel), Game.SettleOnMap());
        // The caption is the Russian for "Level 3", so texts already on the map were changed as
        // well.
        Assert.True(Game.Sees("Уровень 3"));
    }

    [Fact]
    public void TheBackKeyAsksBeforeItQuits()
    {
        Game.LaunchOnMap(3);
        Game.Key(Keys.Escape);
        // Settling also closes the question without quitting, so the second Escape has to ask
        // again.
        Assert.Equal([nameof(AppQuitConfirmPanel)], Game.SettleOnMap());
        Assert.False(Runtime.IsQuitRequested);

        Game.Key(Keys.Escape);
        Game.Click("QuitButton");
        Game.Until(() => Runtime.IsQuitRequested);
    }

    [Fact]
    public void TheMapCanBeLeftForTheMenu()
    {
        Game.LaunchOnMap(3);
        // Runs the map's own routine directly instead of going through a control.
        Map.StartRoutine(Map.ShowMenuSceneCo());
        Game.Until(() => !LevelSceneManager.s_sceneIsStarted);
        Assert.Equal((SceneName.Entry, false), (GameSceneManager.Instance.m_currentScene!.m_sceneName, Map.IsBusy()));
    }

    [Fact]
    public void TheBarsSlideAwayAndBackOnTheirCurvesAgainAndAgain()
    {
        Game.LaunchOnMap(3);
        var bars = Map.m_hud.m_contentUIController;
        // Otherwise the map's scrolling could move the bars as well and disturb the measured
        // positions.
        bars.EnableAutoHideUI(false);
        Node left = bars.m_leftBarTransform, top = Map.m_hud.m_topBarTransform;
        var slide = new (float Left, float Top, bool IsMoving)[20];
        void SetShown(bool isShown)
        {
            if (isShown)
            {
                bars.ShowUI(instant: false);
            }
            else
            {
                bars.HideUI(instant: false);
            }
        }

        IEnumerator<Wait> SetShownCo(bool isShown)
        {
            yield return Wait.Frame;
            SetShown(isShown);
        }

        // Between frames, as the map's own update tells them, or amid one, as the arrival's routine does.
        (bool IsShown, bool IsByRoutine)[] calls = [(false, false), (true, true), (false, true), (true, false)];
        foreach (var (isShown, isByRoutine) in calls)
        {
            if (isByRoutine)
            {
                bars.StartRoutine(SetShownCo(isShown));
                // The routine waits one frame before it acts. Running that frame here makes the
                // first sample fall at time 0 in both cases.
                Game.Frames();
            }
            else
            {
                SetShown(isShown);
            }

            for (int frame = 0; frame < slide.Length; frame++)
            {
                Game.Frames();
                slide[frame] = (left.AnchoredPosition.X, top.AnchoredPosition.Y, bars.m_isAnimating);
            }

            // Twenty frames are compared one by one, so a late start, a wrong curve or a wrong end
            // shows up and not only the final position.
            Assert.All(slide.Zip(BarSlide(isShown, top.Size.Y, slide.Length)), pair =>
            {
                Assert.Equal(pair.Second.IsMoving, pair.First.IsMoving);
                Assert.Equal(pair.Second.Left, pair.First.Left, 1e-3f);
                Assert.Equal(pair.Second.Top, pair.First.Top, 1e-3f);
            });
        }
    }

    // The bars wait a frame, then take 0.25 s: the side bars go 300 aside, the top bar up by its height, easing in on
    // the way out and out on the way back.
    private static (float Left, float Top, bool IsMoving)[] BarSlide(bool isShown, float topTravel, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(frame =>
        {
            float time = frame * Driver.kFrameSeconds;
            // `hidden` runs from 0 for shown to 1 for away. Halfway, at 0.125 s, it is 0.25 in
            // both directions: 0.5 squared on the way out, and 1 - 0.75 on the way back, which
            // puts the side bar at -75.
            float hidden = isShown ? 1 - Ease.OutQuad.At(time / 0.25f) : Ease.InQuad.At(time / 0.25f);
            // The small margin keeps a frame that lands on 0.25 s from counting as moving through
            // a rounding error.
            return (-300 * hidden, topTravel * hidden, time < 0.25f - 1e-4f);
        }),
    ];
}
