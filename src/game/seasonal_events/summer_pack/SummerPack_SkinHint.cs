namespace Morva.UINS;

/// <summary>Explains that a pack's costume is the dog's to keep. A click anywhere closes it.</summary>
public sealed class SummerPack_SkinHint : Component
{
    private const float kFadeTime = 0.25f;

    private Node m_frameStartPoint;
    private Button m_button;
    private CanvasGroup m_canvasGroup;
    private bool m_requestClose;

    public static SummerPack_SkinHint Create(Node canvas)
    {
        const float kWidth = 800, kTailAt = 0.88f;
        var hint = canvas.AddNode(new SummerPack_SkinHint()).Stretched();
        hint.m_canvasGroup = hint.Node.Add<CanvasGroup>();
        hint.m_button = UIButtonSound.AddDismissButton(hint.Node.AddDim().Node.Named("CloseHintButton"));
        hint.m_frameStartPoint = hint.Node.AddChild("StartPoint");

        Node frame = hint.m_frameStartPoint.Speech(kWidth, tailAt: kTailAt, pointsUp: true)
            .Pivoted(new Vector2(kTailAt, 1)).At(0, -56);
        frame.Heading("SummerPack_Costume");
        Node costumes = frame.Row();
        costumes.Picture("dog/sitting_goggles", 280);
        costumes.Picture("dog/sitting_pirate", 280);
        frame.Paragraph("SummerPack_Hint");
        return hint;
    }

    /// <summary>Opens from a point of the panel, and takes the place of the panel's dimming meanwhile.</summary>
    public void ShowHint(CanvasGroup background, Node from)
    {
        Node.SetActive(true);
        StartRoutine(ShowCo(background, from));
    }

    public void Close() => m_requestClose = true;

    protected override void OnStart() => m_button.Clicked += Close;

    private IEnumerator<Wait> ShowCo(CanvasGroup background, Node from)
    {
        m_requestClose = false;
        background.TweenAlpha(0, kFadeTime);
        m_canvasGroup.FadeIn(kFadeTime);
        m_frameStartPoint.Position = from.Position;
        yield return Wait.Until(() => m_requestClose);

        background.TweenAlpha(1, kFadeTime);
        yield return Wait.For(m_canvasGroup.TweenAlpha(0, kFadeTime));
        Node.SetActive(false);
    }
}
