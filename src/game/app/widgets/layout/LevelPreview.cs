namespace Morva;

/// <summary>The base of a small picture of a level, drawn as tiles on a grid.</summary>
public abstract class LevelPreview : Component
{
    private const float kFadeDuration = 0.3f;

    public Graphic? m_tileMap;
    public Node? m_grid;

    public abstract void ShowLevel(LevelDef level);

    /// <summary>Lets a preview that is larger than its view scroll to what matters.</summary>
    public virtual void FocusScroller(ScrollView scrollRect) { }

    public void Fadeout() => m_tileMap?.TweenAlpha(0, kFadeDuration);
}
