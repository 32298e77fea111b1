/*
 * Pauses a level and checks what continuing, restarting or leaving costs in lives, shots and
 * boosters. The constructor stages a level with 10 shots and full lives, and the tests count from
 * there. Pause opens the menu and picks a button, and Answer deals with the popups that follow.
 * The first shot is the dividing line: after it, leaving or restarting asks for confirmation and
 * costs a life.
 */
using System.Text.Json.Nodes;
using Morva.BubbleGameNS;
using Morva.Host;
using Item = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class PauseJourneys : StagedLevel
{
    public PauseJourneys()
    {
        PlayRows(kIronWall, shots: 10);

        // Lives are unlimited from every start, until they are reset.
        LivesSystem.Instance.ResetLivesForDebug();
        // Fills the lives again after the reset, so that the tests can count down from
        // kLivesFullCount.
        LivesSystem.Instance.SetLivesFull();
    }

    [Fact]
    public void EscapePausesBetweenTurnsOnlyAndPlayGoesOn()
    {
        Game.Shoot(90);
        // Pressed while the shot is under way, where it must not pause: UntilPlayable succeeds
        // without any panel being closed.
        Game.Key(Keys.Escape);
        Game.UntilPlayable();

        Game.Key(Keys.Escape);
        Game.Until<BubblePausePanel>();
        // The panel must still be there to answer after this click. The count of 8 below, 10 less
        // the two real shots, shows that the click fired nothing either.
        Game.Click(new Vector2(30, Screen.Height - 100));
        Answer<BubblePausePanel>("ContinueButton");
        Game.PlayTurn(80);

        Assert.Equal(8, Turret.GetBubbleCount());
    }

    [Fact]
    public void BeforeTheFirstShotRestartingAndLeavingAreFree()
    {
        Pause("RestartButton");
        UntilRestarted();
        Assert.Equal(1, Level.m_gameContext.retryCount);

        Pause("HomeButton");
        Game.SettleOnMap();
        Assert.Equal(LivesSystem.kLivesFullCount, Stock(Item.Lives));
        Assert.False(BubbleSceneManager.s_sceneIsStarted);
    }

    [Fact]
    public void AfterAShotLeavingIsConfirmedAndCostsALifeButIsNoLoss()
    {
        Game.PlayTurn(90);
        Pause("HomeButton");
        Answer<QuitGamePanel>("CloseButton");
        Game.UntilPlayable();
        // Closing the confirmation costs nothing: 9 shots after the one turn, and the lives still
        // full.
        Assert.Equal((9, LivesSystem.kLivesFullCount), (Turret.GetBubbleCount(), Stock(Item.Lives)));

        Pause("HomeButton");
        Answer<QuitGamePanel>("OkButton");
        Answer<LosePanel>("CloseButton");
        Game.SettleOnMap();
        Assert.Equal((0, LivesSystem.kLivesFullCount - 1), (Progress.loseCount, Stock(Item.Lives)));
    }

    [Fact]
    public void RestartingWithABoosterLoadedGivesAFreshLevelAndKeepsTheBooster()
    {
        SetStock(GameItem.Of(Item.Bomb), 1);
        Game.Click("BombButton");
        Game.UntilPlayable();

        Game.Key(Keys.Escape);
        Answer<BubblePausePanel>("RestartButton");
        UntilRestarted();

        // The bomb was loaded but not shot, so it is still in stock, and the fresh level has all
        // 10 shots.
        Assert.Equal((1, 10), (Stock(Item.Bomb), Turret.GetBubbleCount()));
        Assert.False(Game.Sees("CancelBoosterButton"));
        // A swap that counts shows that no booster is left in the turret to block it.
        Game.Click("SwapButton");
        Assert.Equal(1, Turret.m_switchSlotCount);
    }

    [Fact]
    public void ABoosterTickedForTheRetryIsPaidWhenItStarts()
    {
        // Leaving the attempt costs one life, so 2 leaves one for the retry; the test below starts
        // with 1 and has none left.
        RestartWithFiveMoreBubbles(lives: 2);

        UntilRestarted();
        Assert.Equal((15, 0), (Turret.GetBubbleCount(), Stock(Item.Add5Bubbles)));
    }

    [Fact]
    public void ABoosterTickedForTheRetryIsKeptWhenNoLifeIsLeftForIt()
    {
        RestartWithFiveMoreBubbles(lives: 1);

        Answer<LivesShopPanel>("CloseButton");
        Game.Until(() => !BubbleSceneManager.s_sceneIsStarted);
        Assert.Equal(1, Stock(Item.Add5Bubbles));
    }

    [Fact]
    public void AnAbandonedAttemptIsReportedWithWhatWasUsedInIt()
    {
        Game.Click("SwapButton");
        Game.PlayTurn(90);
        Game.Click("BombButton");
        Game.PlayTurn(60);
        Pause("HomeButton");
        Answer<QuitGamePanel>("OkButton");
        Game.Until<LosePanel>();

        var report = File.ReadLines(Game.PathOf(EventLog.kFileName)).Select(line => JsonNode.Parse(line)!)
            .Last(line => (string?)line["event"] == "level_fail")["parameters"]!;
        string[] keys = ["end_type", "initial_step", "remain_step", "cost_step", "exchanges_count", "item_in_1"];
        // Two shots bring 10 down to 8, but cost_step is 1, as the bomb's shot is not counted
        // there. The swap and the bomb give the last two values.
        Assert.Equal(["exit", "10", "8", "1", "1", "1"], keys.Select(key => $"{report[key]}"));
    }

    /// <summary>
    /// Stops right after TryAgainButton, so that each caller can check what follows. The turn
    /// played first makes the restart ask for confirmation and lead to LosePanel, where boosters
    /// can be ticked.
    /// </summary>
    private void RestartWithFiveMoreBubbles(int lives)
    {
        GameStorage.GetData().preWarBoosterBarIsUnlock = true;
        SetStock(GameItem.Of(Item.Add5Bubbles), 1);
        SetStock(GameItem.Of(Item.Lives), lives);
        Game.PlayTurn(90);
        Pause("RestartButton");
        Answer<QuitGamePanel>("OkButton");
        Answer<LosePanel>("Add5BubblesButton");
        Answer<LosePanel>("TryAgainButton");
    }

    private void Pause(string choice)
    {
        // Waits for the turn to end, since a pause opens between turns.
        Game.UntilPlayable();
        Game.Click("PauseButton");
        Answer<BubblePausePanel>(choice);
    }
}
