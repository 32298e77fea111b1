using Morva.BubbleGameNS;
using Morva.LevelMapNS;

namespace Morva.Tools;

/// <summary>Getting to the level map, and getting past whatever it puts in the player's way.</summary>
public static class MapSteps
{
    /// <summary>What a player in a hurry clicks, the most urgent first.</summary>
    private static readonly string[] s_waysOut =
        ["CloseAdButton", "NoThanksButton", "ClaimButton", "OpenButton", "CloseButton", "ContinueButton", "OkButton"];

    /// <summary>The map, which must be loaded.</summary>
    public static LevelMap Map => LevelMap.Instance ?? throw new DriveException("The map is not loaded.");

    /// <summary>Whether the map is shown, has finished its arrival and waits for the player.</summary>
    public static bool IsMapIdle() =>
        LevelMap.Instance is { Enabled: true, m_levelMapContext.showCompleted: true, m_isBusy: false } map
        && map.m_scenePanelManager.m_panelRootTransform.Children.Count == 0;

    extension(Driver game)
    {
        /// <summary>
        /// Before a launch: makes the main group that many levels that one shot wins, every seventh hard.
        /// </summary>
        public Driver WithOneShotLevels(int count) => game.WithLevels(Enumerable.Range(1, count).Select(number =>
        {
            BubbleLevelDef level = LevelSketch.OneShot;
            level.isHard = number % 7 == 0;
            return level;
        }));

        /// <summary>
        /// Launches the game for a player who has reached a level above the first. The arrival has just begun.
        /// </summary>
        /// <param name="number">The first level that the player has not won.</param>
        /// <param name="seed">Changes the saved state after it has been loaded and before the map reads it.</param>
        public LevelMap LaunchToMap(int number, Action? seed = null)
        {
            game.ReachLevel(number).Launch();
            game.UntilLoaded();
            seed?.Invoke();
            game.Until(() => LevelSceneManager.s_sceneIsStarted, what: "the map");
            return Map;
        }

        /// <summary>Launches to the map and dismisses everything that the arrival opens.</summary>
        public LevelMap LaunchOnMap(int number, Action? seed = null)
        {
            game.LaunchToMap(number, seed);
            game.SettleOnMap();
            return Map;
        }

        /// <summary>
        /// Starts the next level from the map's start button and shoots once straight up, which wins a level of
        /// <see cref="WithOneShotLevels"/>.
        /// </summary>
        public void PlayNextWithOneShot()
        {
            game.Click("StartButton");
            game.Until<LevelStartPanel>();
            game.Wait(1);
            game.Click("PlayButton");
            game.DismissUntil(LevelPlay.IsPlayable);
            game.Shoot(90);
        }

        /// <summary>
        /// Shows the map as after a level, without playing it. A win with stars is recorded as the level would.
        /// </summary>
        public void ReturnToMap(int number, int stars, bool playNext = false)
        {
            var name = new LevelName(LevelName.kMainGroup, number - 1);
            if (stars > 0 && LevelManager.Instance.GetLevel(name) is { } level)
            {
                StarChestSystem.Instance.AddCollectedStar(Math.Max(stars - level.status.rate, 0));
                LevelManager.Instance.SetRate(name, Math.Max(stars, level.status.rate));
                level.status.winCount++;
            }

            var result = stars > 0 ? LevelResultStatus.Win : LevelResultStatus.Lose;
            App.Instance.ShowLevelScene(
                new LevelMapStartContext { playingLevel = name, levelResultStatus = result, playNext = playNext });
            game.Until(() => !Map.m_levelMapContext.showCompleted, what: "the arrival to begin");
        }

        /// <summary>Dismisses tutorials and popups until the map is idle, and returns their classes in order.</summary>
        public List<string> SettleOnMap() => game.DismissUntil(IsMapIdle);

        /// <summary>
        /// Clicks its way past tutorials, popups and ads until a condition holds, and returns their classes.
        /// </summary>
        /// <param name="condition">When to stop.</param>
        /// <param name="preferred">Things to click, whenever they can be, rather than the usual ways out.</param>
        public List<string> DismissUntil(Func<bool> condition, params string[] preferred)
        {
            const float kGlance = 0.2f;
            List<Component> met = [];
            for (float waited = 0; !condition(); waited += kGlance)
            {
                if (waited > Driver.kPatienceSeconds)
                {
                    throw new DriveException($"Could not click past this screen:\n{game.Describe()}");
                }

                met.AddRange(Scenes.FindAll<Component>().Where(IsScreen).Except(met).ToList());
                if (game.Find<LevelMapIconTurotial>()?.Node.FindNode("Window") is { } window && game.Sees("Pointer"))
                {
                    game.Click(PixelOf(window));
                }
                else if (game.Find<TutorialPanel>()?.IsShowCompleted() == true)
                {
                    game.FollowTutorial();
                }
                else if (preferred.Concat(s_waysOut).Select(game.PlaceToClick).FirstOrDefault(Exists) is { } wayOut)
                {
                    game.Click(wayOut);
                }

                for (int frame = 0; frame < kGlance / Driver.kFrameSeconds && !condition(); frame++)
                {
                    game.Frames();
                }
            }

            game.Frames();
            return met.ConvertAll(screen => screen.GetType().Name);

            static bool Exists(Vector2? place) => place != null;
        }

        /// <summary>Opens a popup over the map, with nobody to act on its answer, and waits for it.</summary>
        public T OpenOnMap<T>(Template<T> template, Action<T>? prepare = null) where T : UIPanel
        {
            T panel = Map.m_scenePanelManager.CreatePanel(template, autoDestroy: true);
            prepare?.Invoke(panel);
            return game.OpenAndWait(panel);
        }

        /// <summary>Gives the player a gold-pass season that began yesterday.</summary>
        public GameStorage.GoldPassActivityData SeedGoldPassSeason(int days = 14) => StartGoldPassSeason(days);
    }

    /// <summary>Gives the player of the game that runs a gold-pass season that began yesterday.</summary>
    public static GameStorage.GoldPassActivityData StartGoldPassSeason(int days = 14)
    {
        var season = GameStorage.GetData().goldPassActivity ??= new GameStorage.GoldPassActivityData();
        season.state = CollectionActivityState.Started;
        season.season = 1;
        season.startDate = Clock.Today.AddDays(-1).ToBinary();
        season.endDate = Clock.Today.AddDays(days).ToBinary();
        return season;
    }

    /// <summary>Where on the screen a node of the scene that is shown lies.</summary>
    public static Vector2 PixelOf(Node node) => Camera.Top!.WorldToScreen(node.Position);

    private static bool IsScreen(Component component) =>
        component is UIPanel or TreasureChestNS.TreasureChest or DualSpinWheelNS.DualSpinWheelUI;
}
