using Morva.LevelMapNS;

namespace Morva.Journeys;

public sealed class StartupJourneys : IDisposable
{
    private readonly Driver m_game = new Driver().WithOneShotLevels(5);

    private static int Coins => GameItem.Of(GameItemName.Name.Coin).value;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ANewPlayerGoesStraightIntoLevelOneAndAReturningOneToTheMap()
    {
        m_game.Launch();
        Assert.True(m_game.Sees("Logo"));
        m_game.Until("Loading…");
        Assert.False(m_game.Sees("PlayButton"));
        m_game.PastMenu();

        Assert.Equal(new LevelName(0, 0), BubbleSceneManager.Instance.GetPlayingLevel());
        Assert.Equal(1, Camera.EnabledCount);
        Assert.All([App.kSceneName, EntryScene.kSceneName], name => Assert.Null(Scenes.Find(name)));
        Assert.False(m_game.Sees("Logo"));

        m_game.Quit();
        m_game.Reset();
        m_game.ReachLevel(2).Launch().PastMenu();

        Assert.Equal(SceneName.Level, GameSceneManager.Instance.m_currentScene!.m_sceneName);
        Assert.Equal(1, Camera.EnabledCount);
        Assert.Empty(m_game.Errors);
    }

    [Theory]
    [InlineData("{}", 0, 1)]
    [InlineData("""{"store": false}""", 5, 6)]
    [InlineData("""{"network": false}""", 5, 6)]
    public void TheMenuWaitsFiveSecondsAtMostForTheStoreAndTheNetwork(string host, float earliest, float latest)
    {
        File.WriteAllText(m_game.PathOf("host.json"), host);
        m_game.Launch().PastMenu();

        Assert.InRange(Time.UnscaledNow, earliest, latest);
        Assert.True(BubbleSceneManager.s_sceneIsStarted);
    }

    [Fact]
    public void TheMenuAloneIsSeenAndIgnoresEscapeUntilItHandsOver()
    {
        m_game.Launch().Until<EntryScene>();
        Camera camera = EntrySceneManager.s_entryScene!.Node.FindBelow<Camera>()!;
        while (camera.Depth >= 0)
        {
            Assert.Same(camera, Camera.Top);
            m_game.Key(Keys.Escape);
        }

        Assert.False(Runtime.IsQuitRequested);
    }

    [Fact]
    public void AStatisticsServiceThatNeverAnswersOnlyDelaysTheStart()
    {
        Runtime.Platform = Platform.Android;
        m_game.StartHost();
        HostServices.Firebase = new SilentService();
        m_game.Launch().PastMenu();

        Assert.InRange(Time.UnscaledNow, 2.5f, 3.5f);
        Assert.Equal(["TimeoutException: Init firebase timeout!"], m_game.Errors);
    }

    [Fact]
    public void TheMenuShownAgainHandsStraightBackToTheMap()
    {
        LevelMap map = m_game.LaunchOnMap(3);
        App.Instance.ShowMenuScene();
        m_game.PastMenu().SettleOnMap();

        Assert.Same(map, MapSteps.Map);
        Assert.Equal(1, Camera.EnabledCount);
    }

    [Fact]
    public void WithoutItsSpinnerTheMenuRatesSwitchesTheGroupAndPlays()
    {
        LevelMap map = m_game.LaunchOnMap(3);
        Scenes.LoadAsync(EntryScene.kSceneName);
        EntryScene menu = m_game.Until<EntryScene>();
        m_game.Until(() => menu.m_isSetup);
        menu.HideLoading();

        m_game.Click("RateButton");
        m_game.Until<RateRequestPanel>();
        m_game.Click("CloseButton");
        m_game.UntilGone(nameof(RateRequestPanel));

        // There is only the one group, so the menu hides the button, and the second click leads back to that group.
        menu.Node.FindBelow<CanvasGroup>()!.Node.Children.Single(node => node.Name == "GroupButton").SetActive(true);
        foreach (string caption in (string[])["参考关卡", "主关卡"])
        {
            m_game.Click("GroupButton");
            m_game.Until(caption);
        }

        m_game.Click("PlayButton");
        m_game.PastMenu().SettleOnMap();
        Assert.NotSame(map, MapSteps.Map);
        Assert.Empty(m_game.Errors);
    }

    [Fact]
    public void AQuitBeforeTheGameHasStartedWritesNothingOver()
    {
        m_game.Launch().PastMenu();
        Player.Instance.m_inventory.SetGameItemValue(GameItemName.Name.Coin, 777, InventoryTrace.ChangedReason.Cheat);
        m_game.Restart();
        string saved = File.ReadAllText(m_game.PathOf("DataSave.dat"));

        m_game.Restart();
        Assert.Equal(saved, File.ReadAllText(m_game.PathOf("DataSave.dat")));
        m_game.PastMenu();
        Assert.Equal(777, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingToTheBackgroundSavesAndTheTimeAwayIsHandedToTheSystems(bool isPause)
    {
        m_game.Launch().PastMenu();
        Player.Instance.m_inventory.SetGameItemValue(GameItemName.Name.Coin, 777, InventoryTrace.ChangedReason.Cheat);
        Action leave = isPause ? () => Runtime.RaisePause(true) : () => Runtime.RaiseFocus(false);
        leave();

        m_game.Reset(Clock.Now.AddMinutes(10));
        m_game.Launch().PastMenu();

        Assert.Equal(777, Coins);
        Assert.InRange(TimeSystem.Instance.m_offlineTime, 599, 602);
    }

    private sealed class SilentService : IFirebaseService
    {
        public IFirebaseApp DefaultApp => throw new InvalidOperationException("The check has not answered.");

        public Task<bool> CheckAndFixDependencies() => new TaskCompletionSource<bool>().Task;
    }
}
