using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>
/// A decent player of the level on screen. It uses the mouse and sees what a person sees; it swaps, but takes no
/// booster, offer or revive, and its aim is off by about a degree.
/// </summary>
public sealed class Bot(Driver game, int seed = 1)
{
    private const float kAimErrorDegrees = 1;

    /// <summary>A game that lasts this many turns longer than the level has shots counts as stuck.</summary>
    private const int kSpareTurns = 100;

    /// <summary>How much better the second colour must be to be worth a swap.</summary>
    private const float kSwapMargin = 0.1f;

    private readonly Random m_random = new(seed);

    private static BubbleGame Level => BubbleGame.Instance;

    private static BubbleTurret Turret => Level.m_turret;

    private static UIPanel? TopPanel =>
        Level.m_scenePanelManager.m_panelRootTransform.Children is [.., var top] ? top.Find<UIPanel>() : null;

    private static bool IsOver => TopPanel is WinPanel or RevivePanel or LosePanel;

    /// <summary>Whether the shot just taken was the turret's second colour.</summary>
    public bool HasSwapped { get; private set; }

    /// <summary>Plays until the win, revive or lose panel has opened.</summary>
    /// <returns>Whether the level was won.</returns>
    public bool PlayLevel()
    {
        for (int turns = 0; PlayTurn(); turns++)
        {
            ThrowIfStuck(turns);
        }

        game.Until(() => IsOver && TopPanel?.IsShowCompleted() == true, what: "the level's last panel to open");
        return TopPanel is WinPanel;
    }

    /// <summary>Fails a level that goes on far past its shots, as a fault that keeps it from ending would.</summary>
    public static void ThrowIfStuck(int turns)
    {
        if (turns > Level.m_gameContext.initialBubbleCount + kSpareTurns)
        {
            throw new DriveException($"The level is still going after {turns} turns.");
        }
    }

    /// <summary>Gets past tutorials and offers, takes one shot and waits for its end.</summary>
    /// <returns>Whether there was still a shot to take.</returns>
    public bool PlayTurn()
    {
        if (!GetReady())
        {
            return false;
        }

        // The miss is drawn first, so that it does not hang on whether the turret had a second colour to weigh.
        float error = AimError();
        game.PlayTurn(ChooseAim() + error);
        return true;
    }

    /// <summary>Gets past tutorials and offers, and puts back a booster that one of them has loaded.</summary>
    /// <returns>Whether there is a shot to take; if not, the level has ended.</returns>
    public bool GetReady()
    {
        game.Until(
            () => BubbleSceneManager.s_bubbleGame is { Enabled: true } && (IsOver || DismissOrPlay()),
            what: "a shot or the end of the level");
        return !IsOver;
    }

    private bool DismissOrPlay()
    {
        if (LevelPlay.IsPlayable())
        {
            if (!Level.m_boosterController.IsUsingBooster())
            {
                return true;
            }

            game.Click(Level.m_hud.m_cancelBoosterButton);
        }
        else if (TopPanel is { } panel && panel.IsShowCompleted() && WayPast(panel) is { } place)
        {
            game.Click(place);
        }

        return false;
    }

    private Vector2? WayPast(UIPanel panel) => panel switch
    {
        TargetInfoPanel or TutorialPanel { m_isCompleted: true } => null,
        AimTutorial => Screen.Size / 2,
        SpotlightTutorial =>
            panel.Node.FindNode("Spotlight") is { ActiveSelf: true } light ? MapSteps.PixelOf(light) : null,
        _ => game.PlaceToClick("CloseButton") ?? game.PlaceToClick("NoThanksButton"),
    };

    /// <summary>Weighs the two loaded colours, and swaps if the second is the better.</summary>
    private float ChooseAim()
    {
        HasSwapped = false;
        var planner = new ShotPlanner(Level, m_random);
        var front = planner.Plan(Turret.GetColorInSlot(0));
        if (Turret.GetColorInSlot(1) is var second && (second == 0 || second == Turret.GetColorInSlot(0)))
        {
            return front.Degrees;
        }

        var swapped = planner.Plan(second);
        if (swapped.Worth <= front.Worth + kSwapMargin)
        {
            return front.Degrees;
        }

        game.Click(MapSteps.PixelOf(Level.m_hud.m_swapButton.Node));
        HasSwapped = true;
        return swapped.Degrees;
    }

    /// <summary>Three even draws add up to a bell curve with a deviation of one, and no far tails.</summary>
    private float AimError() =>
        (m_random.NextSingle() + m_random.NextSingle() + m_random.NextSingle() - 1.5f) * 2 * kAimErrorDegrees;
}
