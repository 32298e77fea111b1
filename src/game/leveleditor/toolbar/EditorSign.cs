namespace Morva.BubbleEditorNS;

/// <summary>
/// The tag that springs up over the level's name for a moment to say what came of a command that shows nothing else:
/// a save, or a test play that cannot begin.
/// </summary>
public sealed class EditorSign : Component
{
    private const float kShownSeconds = 1.4f;
    private const float kFadeSeconds = 0.3f;

    public Chip m_goodTag;
    public Chip m_badTag;

    private Routine? m_showing;

    public static EditorSign AddTo(Node parent)
    {
        Node node = parent.Area(300, 72).Named("Sign").Floating();
        EditorSign sign = node.Add(new EditorSign
        {
            m_goodTag = node.Tag(default, Tone.Go, 300).Named("GoodSign"),
            m_badTag = node.Tag(default, Tone.Red, 300).Named("BadSign"),
        });
        node.Add(new FadeGroup { BlocksPointer = false });
        node.SetActive(false);
        return sign;
    }

    public void Show(bool isGood, string text)
    {
        Chip tag = isGood ? m_goodTag : m_badTag;
        m_goodTag.Node.SetActive(isGood);
        m_badTag.Node.SetActive(!isGood);
        tag.Label.Text = text;
        m_showing?.Stop();
        Node.SetActive(true);
        m_showing = StartRoutine(ShowCo());
    }

    private IEnumerator<Wait> ShowCo()
    {
        FadeGroup fade = Node.Get<FadeGroup>();
        fade.Alpha = 1;
        Node.SpringIn();
        yield return Wait.RealSeconds(kShownSeconds);
        yield return Wait.For(fade.TweenAlpha(0, kFadeSeconds));
        Node.SetActive(false);
    }
}
