/*
 * Assembles the pause popup and gives the panel the nodes it works with at run time. Create lays
 * out the heading, two goal views in one well, the three buttons and the skin; UpdateView later
 * leaves one goal view active, and OnStart wires the buttons.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubblePausePanel
{
    public static BubblePausePanel Create() => Kit.Popup<BubblePausePanel>("Pause_Title", (panel, popup) =>
    {
        popup.Topper(LevelKit.kHappyDog, 300);
        var body = popup.Body;
        panel.m_levelNameLabel = body.Heading();
        panel.m_levelNameLabel.Text = LanguageManager.GetTr("Level");

        var goal = body.Well(height: 230);
        goal.Text("Goal_Left", TextStyles.Caption.Sized(38), 600).At(0, 74);
        panel.m_collectBubbleTarget = GoalView(goal, LevelKit.BubbleHeap);
        panel.m_collectGemTarget = GoalView(goal, LevelKit.Gem);

        var ways = body.Row(spacing: 20);
        panel.m_homeButton = ways.Button("Pause_Home", Tone.Blue, 340, 140, "home");
        panel.m_restartButton = ways.Button("Pause_Restart", Tone.Blue, 400, 140, "retry");
        panel.m_resumeButton = body.Button("Continue", width: 600, icon: "play");
        panel.m_panelSkin = popup.Skinned();
    });

    /// <summary>
    /// UpdateView finds the label below the returned row by its type, so a second Label in the row
    /// could be taken for it.
    /// </summary>
    private static Node GoalView(Node parent, Func<Node, float, Node> picture)
    {
        var row = parent.Row().At(0, -28);
        picture(row, 124);
        row.Text(default, TextStyles.Heading.Sized(84));
        return row;
    }
}
