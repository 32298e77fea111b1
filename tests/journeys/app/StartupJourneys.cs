/*
 * Drives the app from launch to the map or a level, and through leaving and coming back. Each test
 * prepares the host, the clock or the saved progress first, then launches and usually runs
 * PastMenu before it looks at scenes, cameras, coins or logged errors. The order matters: settings
 * made after Launch would come too late for the startup they are meant to shape. SilentService
 * stands in for a statistics service that gives no answer.
 */
using Morva.LevelMapNS;

namespace Morva.Tests;

public sealed class StartupJourneys : DrivenTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each launch below.
    /// </summary>
    public StartupJourneys() => Game.WithOneShotLevels(5);

    [Fact]
    public void ANewPlayerGoesStraightIntoLevelOneAndAReturningOneToTheMap()
    {
        Game.Launch();
        Assert.True(Game.Sees("Logo"));
        Game.Until("Loading…");
        Assert.False(Game.Sees("PlayButton"));
        Assert.True(Runtime.IsLaunching);
        Game.PastMenu();

        // The map waits until it is first shown.
        Assert.Equal(new LevelName(0, 0), BubbleSceneManager.Instance.GetPlayingLevel());
        Assert.Equal(1, Camera.EnabledCount);
        Assert.All(
            [App.kSceneName, EntryScene.kSceneName, LevelMap.kSceneName], name => Assert.Null(Scenes.Find(name)));
        Assert.False(Game.Sees("Logo"));
        Assert.False(Runtime.IsLaunching);

        Game.Quit();
        Game.Reset();
        Game.ReachLevel(2).Launch().PastMenu();

        Assert.Equal(SceneName.Level, GameSceneManager.Instance.m_currentScene!.m_sceneName);
        Assert.Equal(1, Camera.EnabledCount);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void ALevelEnteredInPlaceOfTheMenuEndsTheLaunchAsTheMenuWould()
    {
        Game.LaunchLevel(1);
        Assert.False(Runtime.IsLaunching);
    }

    /// <summary>
    /// With nothing switched off the menu is passed within a second; with the store or the network
    /// off it takes between 5 and 6 seconds of unscaled time, so the wait ends by itself.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 1)]
    [InlineData("""{"store": false}""", 5, 6)]
    [InlineData("""{"network": false}""", 5, 6)]
    public void TheMenuWaitsFiveSecondsAtMostForTheStoreAndTheNetwork(string host, float earliest, float latest)
    {
        Game.WithHostSettings(host);
        Game.Launch().PastMenu();

        Assert.InRange(Time.UnscaledNow, earliest, latest);
        Assert.True(BubbleSceneManager.s_sceneIsStarted);
    }

    [Fact]
    public void TheMenuAloneIsSeenAndIgnoresEscapeUntilItHandsOver()
    {
        Game.Launch().Until<EntryScene>();
        Camera camera = EntrySceneManager.s_entryScene!.Node.FindBelow<Camera>()!;
        // Escape is pressed again at each step for as long as the menu's camera has a depth of
        // zero or more. A negative depth is the sign that the camera was handed over, and by then
        // no press may have requested a quit.
        Patience.Until(
            () => camera.Depth < 0,
            () =>
            {
                Assert.Same(camera, Camera.Top);
                Game.Key(Keys.Escape);
            },
            "the menu to hand its camera over");

        Assert.False(Runtime.IsQuitRequested);
    }

    [Fact]
    public void AStatisticsServiceThatNeverAnswersOnlyDelaysTheStart()
    {
        Runtime.Platform = Platform.Android;
        Game.StartHost();
        // Replaced after StartHost and before Launch, so that the startup meets the silent
        // service.
        HostServices.Statistics = new SilentService();
        Game.Launch().PastMenu();

        // The range brackets a timeout of about three seconds, and the logged TimeoutException
        // must be the sole error.
        Assert.InRange(Time.UnscaledNow, 2.5f, 3.5f);
        Assert.Equal(["TimeoutException: Init firebase timeout!"], Game.Errors);
    }

    [Fact]
    public void TheMenuShownAgainHandsStraightBackToTheMap()
    {
        LevelMap map = Game.LaunchOnMap(3);
        App.Instance.ShowMenuScene();
        Game.PastMenu().SettleOnMap();

        // The same instance shows that the loaded map was kept rather than built again.
        Assert.Same(map, MapSteps.Map);
        Assert.Equal(1, Camera.EnabledCount);
    }

    [Fact]
    public void WithoutItsSpinnerTheMenuRatesSwitchesTheGroupAndPlays()
    {
        LevelMap map = Game.LaunchOnMap(3);
        // The scene is loaded directly instead of through ShowMenuScene. The test then waits for
        // m_isSetup before it hides the spinner, so that the buttons it clicks are there.
        Scenes.LoadAsync(EntryScene.kSceneName);
        EntryScene menu = Game.Until<EntryScene>();
        Game.Until(() => menu.m_isSetup);
        menu.HideLoading();

        Game.Click("RateButton");
        Game.Until<RateRequestPanel>();
        Game.Click("CloseButton");
        Game.UntilGone(nameof(RateRequestPanel));

        // There is only the one group, so the menu hides the button, and the second click leads back to that group.
        menu.Node.FindBelow<FadeGroup>()!.Node.Children.Single(node => node.Name == "GroupButton").SetActive(true);
        foreach (string caption in (string[])["参考关卡", "主关卡"])
        {
            Game.Click("GroupButton");
            Game.Until(caption);
        }

        Game.Click("PlayButton");
        Game.PastMenu().SettleOnMap();
        Assert.NotSame(map, MapSteps.Map);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AQuitBeforeTheGameHasStartedWritesNothingOver()
    {
        Game.Launch().PastMenu();
        Player.Instance.m_inventory.SetGameItemValue(GameItemName.Name.Coin, 777, InventoryTrace.ChangedReason.Cheat);
        Game.Restart();
        // Read after the first restart, so the text already holds the 777 coins. The second
        // restart comes before PastMenu, which makes it a quit during startup, and the file must
        // be unchanged by it.
        string saved = File.ReadAllText(Game.PathOf("DataSave.dat"));

        Game.Restart();
        Assert.Equal(saved, File.ReadAllText(Game.PathOf("DataSave.dat")));
        Game.PastMenu();
        Assert.Equal(777, CoinCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingToTheBackgroundSavesAndTheTimeAwayIsHandedToTheSystems(bool isPause)
    {
        Game.Launch().PastMenu();
        Player.Instance.m_inventory.SetGameItemValue(GameItemName.Name.Coin, 777, InventoryTrace.ChangedReason.Cheat);
        Action leave = isPause ? () => Runtime.RaisePause(true) : () => Runtime.RaiseFocus(false);
        leave();

        // No Quit comes before this Reset, so the coins have to come back through the save made on
        // leaving. The clock is moved on by 10 minutes, or 600 seconds, and the range below leaves
        // room for the time the launches take.
        Game.Reset(Clock.Now.AddMinutes(10));
        Game.Launch().PastMenu();

        Assert.Equal(777, CoinCount);
        Assert.InRange(TimeSystem.Instance.m_offlineTime, 599, 602);
    }

    [Fact]
    public void AMinimisedWindowSavesOnceForItsFocusLossAndPause()
    {
        Game.Launch().PastMenu();
        Player.Instance.m_inventory.SetGameItemValue(GameItemName.Name.Coin, 777, InventoryTrace.ChangedReason.Cheat);
        // Both events are raised within one gathering scope. The single skip line shows that one
        // of the two saves was dropped, and the 777 coins after the relaunch show that the other
        // was made.
        using (Runtime.GatherEvents())
        {
            Runtime.RaiseFocus(false);
            Runtime.RaisePause(true);
        }

        Assert.Single(Game.Lines, line => line.Message == "Skip CollectAndSaveData");
        Game.Reset();
        Game.Launch().PastMenu();
        Assert.Equal(777, CoinCount);
    }

    private sealed class SilentService : IStatisticsService
    {
        /// <summary>
        /// Throws so that a caller that reads the app before the check has answered fails loudly.
        /// </summary>
        public IStatisticsApp App => throw new InvalidOperationException("The check has not answered.");

        /// <summary>
        /// Nothing completes this source, so the task stays pending and a caller gets on only
        /// through a timeout of its own.
        /// </summary>
        public Task<bool> CheckAvailability() => new TaskCompletionSource<bool>().Task;
    }
}
