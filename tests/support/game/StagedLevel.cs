using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>A base for tests that play one small level in the whole game.</summary>
public abstract class StagedLevel : DrivenTest
{
    /// <summary>Every booster is unlocked, and no tutorial shows.</summary>
    protected const int kLateLevel = 14;

    /// <summary>Two rows that no blue shot matches.</summary>
    protected const string kWall = "r g r g r g r g r g r \n g r g r g r g r g r";

    /// <summary>Four colours behind a row of iron, which no colour shot can get at.</summary>
    protected const string kIronWall = """
        r y r y r y r y r y r
         # # # # # # # # # #
        b g b g b g b g b g b
         # # # # # # # # # #
        """;

    protected static BubbleGame Level => BubbleGame.Instance;

    protected static BubbleTurret Turret => Level.m_turret;

    protected static LevelStatus Progress => Level.m_gameContext.levelItem!.status;

    protected static GameItem Coins => GameItem.Of(GameItemName.Name.Coin);

    protected static void SetStock(GameItem item, int count) =>
        item.ChangeGameItemValue(count - item.value, InventoryTrace.ChangedReason.None);

    protected static InventoryBooster Booster(GameItemName.Name name) =>
        Level.m_boosterManager.GetInventoryBooster(name)!;

    /// <summary>Starts a level whose intro has just begun.</summary>
    /// <param name="host">The text of "host.json".</param>
    protected void Launch(
        BubbleLevelDef? levelDef = null, int number = kLateLevel, string host = "{}", string? explain = null)
    {
        Game.WithHostSettings(host);
        Game.WithLevels(Enumerable.Repeat(levelDef ?? LevelSketch.Parse(kWall), number + 1));
        if (explain != null)
        {
            Game.WithExplanations(new GameConfig.BubbleTutorials { levelIndex = number, iconName = explain });
        }

        Game.LaunchLevel(number);
    }

    protected void Play(BubbleLevelDef? levelDef = null, int number = kLateLevel, string host = "{}")
    {
        Launch(levelDef, number, host);
        Game.UntilPlayable();
    }

    protected void PlayRows(string rows, int shots = 20, string queue = "") =>
        Play(LevelSketch.Parse(rows, shots, queue));

    protected void PlayWith(BubbleLevelDef levelDef, params List<BubbleGameBoosters.Type> preBoosters)
    {
        Game.WithLevels(Enumerable.Repeat(levelDef, kLateLevel)).ReachLevel(kLateLevel);
        Game.LaunchLevel(new BubbleGameStartParam
        {
            levelName = new LevelName(LevelName.kMainGroup, kLateLevel - 1),
            preBoosters = preBoosters,
        });
        Game.UntilPlayable();
    }

    /// <summary>Waits until the level has been started anew and is playable.</summary>
    protected void UntilRestarted()
    {
        Game.Until(() => !Level.m_gameContext.gameIsStarted);
        Game.UntilPlayable();
    }

    protected void Answer<T>(string button) where T : UIPanel => ClickIn(Settled<T>(), button);

    /// <summary>Waits until a popup of that class has opened and its late offers are there.</summary>
    protected T Settled<T>() where T : UIPanel
    {
        Game.Until(() => Game.Find<T>()?.IsShowCompleted() == true, what: $"{typeof(T).Name} to open");
        Game.Wait(0.4f);
        return Game.Find<T>()!;
    }

    protected void ClickIn(Component popup, string name) =>
        Game.Click(popup.Node.FindAllBelow<Button>(includeInactive: false).First(button => button.Node.Name == name));
}
