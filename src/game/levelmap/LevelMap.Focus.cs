/*
 * Turns level indices into places in the scrolled content, and moves the view and the
 * current-level marker to them. The view either jumps or glides to a level, both through
 * GetVerticalNormalizedPosition. The marker jumps on arrival; after an unlock it travels, and then
 * the level's stars pop up. UnlockNextLevelAndPlayCo waits for m_isFocusingLevel to fall, so a
 * glide and an unlock do not run over each other.
 */
namespace Morva.LevelMapNS;

// Where levels lie, scrolling to them, and the marker of the current one.
public sealed partial class LevelMap
{
    private const float kFocusSeconds = 0.25f;
    private const float kMarkerMoveSeconds = 0.7f;
    private const float kStarPopSeconds = 0.25f;
    private const float kStarPopInterval = 0.1f;

    private SoundSource m_levelUnlockAudioSource;
    private Routine? m_focusRoutine;

    public bool m_isFocusingLevel { get; private set; }

    private ScrollView Scroller => m_hud.m_worldScroller;

    /// <summary>A level's position from the map's origin.</summary>
    public Vector2 GetLevelEntryMapPosition(int levelIndex) => m_mapData.GetLevelPosition(levelIndex);

    /// <summary>A level's position from the bottom of the scrolled content.</summary>
    public Vector2 GetLevelEntryContentPosition(int levelIndex) =>
        GetLevelEntryMapPosition(levelIndex) + m_mapContentTransform.AnchoredPosition;

    public Vector2 GetLastUnlockedContentPosition() => GetLevelEntryContentPosition(LastUnlockedIndex);

    /// <summary>
    /// The scroll position that puts a level a third of the way up the view, as far as the ends allow.
    /// </summary>
    public float GetVerticalNormalizedPosition(int levelIndex)
    {
        var content = m_scrollContentTransform.Rect;
        var viewHeight = Scroller.Node.Size.Y;
        var range = content.Height - viewHeight;
        // With content 3000 high from a bottom of 0 and a view of 900, the range is 2100. A level
        // at 1350 gives an offset of 1050 and a position of 0.5; one at 200 gives -100, clamped to
        // 0. Content no taller than the view has no range to divide by and stays at 0.
        var offset = GetLevelEntryContentPosition(levelIndex).Y - content.Bottom - viewHeight / 3;
        return range > 0 ? Maths.Clamp01(offset / range) : 0;
    }

    public void MoveToLevelInstant(int levelIndex)
    {
        Scroller.StopMovement();
        Scroller.VerticalPosition = GetVerticalNormalizedPosition(ClampToGroup(levelIndex));
    }

    public void MoveToLastUnlockedLevelInstant() => MoveToLevelInstant(LastUnlockedIndex);

    public void FocusLastUnlockedLevelWithAnimation()
    {
        // A request made while the map is busy is dropped, not queued.
        if (!IsBusy())
        {
            m_focusRoutine = StartRoutine(FocusLevelCo(LastUnlockedIndex));
        }
    }

    public void MoveLevelIndicatorToLastLevel()
    {
        m_levelIndicator.m_transform.AnchoredPosition = GetLastUnlockedContentPosition();
        OnCurrentLevelIndicatorChange(LevelAt(LastUnlockedIndex));
    }

    private void OnCurrentLevelIndicatorChange(LevelName levelName) => m_hud.OnCurrentLevelChange(levelName);

    /// <summary>
    /// With 10 levels, 12 becomes 9 and -1 becomes 0. The lower limit is applied last, so an empty
    /// group gives 0 and not -1.
    /// </summary>
    private int ClampToGroup(int levelIndex) => Math.Max(Math.Min(levelIndex, LevelCount - 1), 0);

    private IEnumerator<Wait> FocusLevelCo(int levelIndex)
    {
        m_isFocusingLevel = true;
        Scroller.StopMovement();
        var start = Scroller.VerticalPosition;
        var target = GetVerticalNormalizedPosition(levelIndex);
        var elapsed = 0f;
        // Time is added after each pass, so the first frame still shows the start. At 0.05 seconds
        // a frame, progress goes 0, 0.2, 0.4 and so on; the clamp makes it end at exactly 1, which
        // puts the view on the target before the loop stops.
        for (var progress = 0f; progress < 1; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
            progress = Maths.Clamp01(elapsed / kFocusSeconds);
            Scroller.VerticalPosition = Maths.Lerp(start, target, Ease.OutQuad.At(progress));
        }

        m_isFocusingLevel = false;
    }

    private IEnumerator<Wait> MoveLevelIndicatorToCo(int levelIndex)
    {
        yield return Wait.Frame;
        m_levelIndicator.m_isMoving = true;
        var target = GetLevelEntryContentPosition(levelIndex);
        yield return Wait.For(m_levelIndicator.m_transform.TweenAnchoredPosition(target, kMarkerMoveSeconds));

        m_levelIndicator.m_isMoving = false;
        m_levelUnlockAudioSource.Play();
        // The bars hear of the new level only once the marker has arrived.
        OnCurrentLevelIndicatorChange(LevelAt(levelIndex));
    }

    private IEnumerator<Wait> PlayLevelIndicatorReachAnimationCo(int levelIndex)
    {
        yield return Wait.Frame;
        // A level without a view at the moment has nothing to animate; its unlocking is already
        // done and saved.
        if (m_itemUpdate.FindLevelEntryView(levelIndex) is not { } view)
        {
            yield break;
        }

        view.RefreshView();
        m_levelIndicator.m_particleSystemBurst.Play();
        // The scales are noted before the stars are shrunk to nothing, because the pop below must
        // grow each back to its own size.
        var stars = Array.ConvertAll(view.m_starRenderers, star => (star.Node, Scale: star.Node.LocalScale));
        foreach (var star in stars)
        {
            star.Node.Scaled(0);
        }

        yield return Wait.Frame;
        foreach (var star in stars)
        {
            star.Node.TweenScale(star.Scale, kStarPopSeconds).Eased(Ease.OutBack);
            // Stars start 0.1 seconds apart but take 0.25 to grow, so their pops overlap. The
            // routine ends with about 0.15 seconds of the last one still to play.
            yield return Wait.Seconds(kStarPopInterval);
        }
    }
}
