namespace Morva.UINS.EndlessTreasureNS;

/// <summary>Keeps at most one reward preview open, until the next touch anywhere.</summary>
public sealed class EndlessTreasureUI_PreviewManager : Component
{
    private const float kReopenDelay = 0.2f;

    private readonly Template<EndlessTreasureUI_Preview> m_previewPrefab = EndlessTreasureUI_Preview.Create;

    /// <summary>Previews that a press has just closed, which the release of that press must not open again.</summary>
    private readonly List<int> m_destroyingLevels = [];

    private EndlessTreasureUI_Preview? m_curPreview;
    private bool m_wasOpenedThisFrame;

    public void ShowPreview(Vector2 worldPosition, List<GameItemValue> rewards, int level)
    {
        bool wasOpen = m_curPreview?.m_level == level;
        ClosePreview();
        if (wasOpen || m_destroyingLevels.Contains(level))
        {
            return;
        }

        m_curPreview = m_previewPrefab.Spawn(Node);
        m_curPreview.m_level = level;
        m_curPreview.Prepare(worldPosition, rewards);
        m_curPreview.ShowPreview();
        m_wasOpenedThisFrame = true;
    }

    protected override void OnUpdate()
    {
        // A tap that is shorter than a frame still counts as held in the frame in which it opens the preview.
        if (m_curPreview != null && !m_wasOpenedThisFrame && Input.IsHeld(MouseButton.Left))
        {
            StartRoutine(BarReopeningCo(m_curPreview.m_level));
            ClosePreview();
        }

        m_wasOpenedThisFrame = false;
    }

    private void ClosePreview()
    {
        m_curPreview?.Node.Destroy();
        m_curPreview = null;
    }

    private IEnumerator<Wait> BarReopeningCo(int level)
    {
        m_destroyingLevels.Add(level);
        yield return Wait.Seconds(kReopenDelay);
        m_destroyingLevels.Remove(level);
    }
}
