/*
 * Holds one score label and the clip that animates it. After Create, the user sets the score,
 * places the node and calls Show, then can ask IsPlaying to learn when the effect may be reused.
 */
namespace Morva.BubbleGameNS;

/// <summary>The points of one bubble, popping up where it was. The score controller pools these.</summary>
public sealed class BubbleScoreEffect : Component
{
    private Label m_textMesh;
    private ClipPlayer m_animation;
    /// <summary>
    /// No score yet; -1 lets a first score of 0 still be written to the label.
    /// </summary>
    private int m_lastScore = -1;

    public static BubbleScoreEffect Create()
    {
        var node = new Node(nameof(BubbleScoreEffect)).AboveBoard(order: 5);
        var style = new TextStyle(0.22f, Color.White) { BottomColor = Color.Hex(0xffe680), Weight = 0.025f };
        var label = node.AddNode(new Label { Style = style.Outlined(Color.Hex(0x4332a0), 0.11f), Wrap = false });
        label.Sized(0, 0);
        // The label grows until 0.2 s, rises 0.28 between 0.15 s and 0.7 s, and fades from 0.45 s.
        // The clip moves the label's node, not the root, so it leaves the root's position alone.
        var rise = new Clip("Rise", 0.7f)
            .Scale(label.Node, (0, 0.3f), (0.2f, 1, Ease.OutBack))
            .OffsetY(label.Node, (0.15f, 0), (0.7f, 0.28f, Ease.InQuad))
            .Alpha(label, (0.45f, 1), (0.7f, 0));
        var animation = node.Add(new ClipPlayer { Clips = [rise] });
        return node.Add(new BubbleScoreEffect { m_textMesh = label, m_animation = animation });
    }

    public void SetScore(int score)
    {
        if (score != m_lastScore)
        {
            m_lastScore = score;
            m_textMesh.Text = IntToStringStatic.GetString(score);
        }
    }

    public void Show() => m_animation.Play();

    public bool IsPlaying() => m_animation.IsPlaying;
}
