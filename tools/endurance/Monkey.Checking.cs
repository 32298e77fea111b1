/*
 * Checks that the game can still be brought to rest and reacts there, and that no class of popup
 * is open twice. CheckAnswer alternates between Answers, which clicks the button of a resting
 * screen and waits for that rest to end, and TryWayOut, which clicks towards such a screen. The
 * random source and the list of moves are shared with the rest of the monkey, so one more draw
 * here changes all that a seed plays afterwards.
 */
using Morva.BubbleGameNS;

namespace Morva.Tools;

// Whatever the monkey has done, a sober player must still find the way to a quiet screen that opens a popup on a click.
internal sealed partial class Monkey
{
    private const int kPatienceFrames = 180 * Time.kFramesPerSecond;
    private const int kGlanceFrames = 20;
    private const int kAnswerFrames = 60;

    private static readonly string[] s_waysOut =
        ["CloseAdButton", "StoreCancelButton", "NoticeOkButton", "CloseButton"];

    /// <summary>The button that opens a popup on the screen that is shown, if that is at rest.</summary>
    private static string? QuietScreensButton =>
        Camera.EnabledCount != 1 ? null
        : LevelPlay.IsPlayable() ? "PauseButton"
        : MapSteps.IsMapIdle() ? "SettingsButton"
        : EditorSteps.IsEditorIdle ? "InfoButton"
        : null;

    /// <summary>Fails unless the game can be brought to rest, and then answers a click.</summary>
    public void CheckAnswer()
    {
        // KeepOpen comes first: it throws on a failure of the runtime, and ends the loop without
        // an answer if the game wants to quit and may not restart.
        for (int end = game.FramesRun + kPatienceFrames; KeepOpen() && !Answers(); game.Frames(kGlanceFrames))
        {
            if (game.FramesRun > end)
            {
                throw new DriveException($"The game has stopped answering. On screen:\n{game.Describe()}");
            }

            TryWayOut();
        }

        m_lastCheck = game.FramesRun;
        // A null item compares as false and is passed over.
        if (Player.Instance.m_inventory.m_gameItems.FirstOrDefault(item => item?.value < 0) is { } owed)
        {
            throw new DriveException($"The player has {owed.value} of {owed.itemName}.");
        }
    }

    private void CheckPopups()
    {
        var open = UIPanel.s_activePanelList.Where(panel => panel.IsOpenOrOpening());
        foreach (var (kind, count) in open.CountBy(panel => panel.GetType().Name))
        {
            Screens.Add(kind);
            if (count > 1)
            {
                throw new DriveException($"{kind} is open twice. On screen:\n{game.Describe()}");
            }
        }
    }

    private bool Answers()
    {
        if (QuietScreensButton is not { } button || game.PlaceToClick(button) is not { } place)
        {
            return false;
        }

        game.Click(place);
        // Success is any departure from rest within 60 frames, not a certain popup.
        for (int frame = 0; frame < kAnswerFrames && QuietScreensButton != null; frame++)
        {
            game.Frames();
        }

        return QuietScreensButton == null;
    }

    private void TryWayOut()
    {
        // On a quiet screen three calls in four only wait.
        if (QuietScreensButton != null && m_random.Next(4) > 0)
        {
            return;
        }

        // Added before the click is chosen, because AnyControl appends the control's name to the
        // last move.
        Moves.Add(nameof(TryWayOut));
        Node? pointedAt = game.Find<LevelMapNS.LevelMapIconTurotial>()?.Node.FindNode("Window")
            ?? game.Find<SpotlightTutorial>()?.Node.FindNode("Spotlight");
        Vector2? wayOut = s_waysOut.Select(game.PlaceToClick).FirstOrDefault(place => place != null);
        // With a tutorial and a way out, draws 0 to 3 click the tutorial, 4 and 5 the way out, 6 a
        // control and 7 any pixel. Without a tutorial 0 to 5 take the way out; with neither, 0 to
        // 6 click a control.
        game.Click(m_random.Next(8) switch
        {
            < 4 when pointedAt != null && Camera.Top != null => MapSteps.PixelOf(pointedAt),
            < 6 when wayOut is { } place => place,
            < 7 => AnyControl(),
            _ => AnyPixel(),
        });
    }
}
