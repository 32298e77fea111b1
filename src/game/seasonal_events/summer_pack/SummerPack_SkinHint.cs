/*
 * Builds a speech bubble with both costumes over a dimmed button that dismisses it, and fills the
 * fields inherited from SpeechHint.
 */
namespace Morva.UINS;

/// <summary>Explains that a pack's costume is the dog's to keep. A click anywhere closes it.</summary>
public sealed class SummerPack_SkinHint : SpeechHint
{
    public static SummerPack_SkinHint Create(Node canvas)
    {
        const float kWidth = 800, kTailAt = 0.88f;
        var hint = canvas.AddNode(new SummerPack_SkinHint()).Stretched();
        hint.m_canvasGroup = hint.Node.Add<FadeGroup>();
        hint.m_button = UIButtonSound.AddDismissButton(hint.Node.AddDim().Node.Named("CloseHintButton"));
        hint.m_frameStartPoint = hint.Node.AddChild("StartPoint");

        // The pivot matches the tail, so the bubble hangs from the start point by its tail: of 800
        // units, 704 lie to the left and 96 to the right.
        Node frame = hint.m_frameStartPoint.Speech(kWidth, tailAt: kTailAt, pointsUp: true)
            .Pivoted(new Vector2(kTailAt, 1)).At(0, -56);
        frame.Heading("SummerPack_Costume");
        Node costumes = frame.Row();
        costumes.Picture("dog/sitting_goggles", 280);
        costumes.Picture("dog/sitting_pirate", 280);
        frame.Paragraph("SummerPack_Hint");
        return hint;
    }
}
