/*
 * Shows for a moment how a save went, then hides itself. AddTo builds a tag for success and one
 * for failure and leaves the sign switched off; Show picks the tag and starts ShowCo, which
 * springs the sign in, holds it and fades it out. m_showing keeps the running routine so that the
 * next Show can replace it.
 */
namespace Morva.BubbleEditorNS;

/// <summary>The tag that springs up over the level's name when the Save button is pressed, saying what came of it.</summary>
public sealed class EditorSaveSign : Component
{
    private const float kShownSeconds = 1.4f;
    private const float kFadeSeconds = 0.3f;

    public Chip m_savedTag;
    public Chip m_notSavedTag;

    private Routine? m_showing;

    public static EditorSaveSign AddTo(Node parent)
    {
        Node node = parent.Area(300, 72).Named("SaveSign").Floating();
        EditorSaveSign sign = node.Add(new EditorSaveSign
        {
            m_savedTag = node.Tag(Words.Plain("已保存"), Tone.Go, 300).Named("SavedTag"),
            m_notSavedTag = node.Tag(default, Tone.Red, 300).Named("NotSavedTag"),
        });
        node.Add(new FadeGroup { BlocksPointer = false });
        node.SetActive(false);
        return sign;
    }

    public void Show(BubbleEditorScene.SaveResult result)
    {
        m_savedTag.Node.SetActive(result == BubbleEditorScene.SaveResult.Saved);
        m_notSavedTag.Node.SetActive(result != BubbleEditorScene.SaveResult.Saved);
        // Any result besides Saved and EmptyBoard reads as a failed save.
        m_notSavedTag.Label.Text = result == BubbleEditorScene.SaveResult.EmptyBoard ? "空关卡未保存" : "保存失败";
        // An earlier run would otherwise fade the new sign too soon: with saves at 0 and 1 second,
        // at 1.4 instead of 2.4.
        m_showing?.Stop();
        Node.SetActive(true);
        m_showing = StartRoutine(ShowCo());
    }

    private IEnumerator<Wait> ShowCo()
    {
        FadeGroup fade = Node.Get<FadeGroup>();
        // The last run left this at 0, or partway if it was stopped in its fade.
        fade.Alpha = 1;
        Node.SpringIn();
        yield return Wait.RealSeconds(kShownSeconds);
        yield return Wait.For(fade.TweenAlpha(0, kFadeSeconds));
        Node.SetActive(false);
    }
}
