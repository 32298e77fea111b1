namespace Morva.BubbleEditorNS;

// How the board is seen: its zoom, the room that the tools leave it, and the covers on its bubbles.
public sealed partial class BubbleEditorScene
{
    /// <summary>The layer of the overlays that hide a bubble's colour.</summary>
    public const string kCoverLayer = "BubbleCoverLayer";

    private const float kZoomSeconds = 0.25f;

    public bool m_coverLayerIsHide { get; set; }

    public void SetBoardScaleUp()
    {
        if (NeighbouringScale(1) is { } target)
        {
            StartUnlessBusy(ScaleBoardCo(target));
        }
    }

    /// <summary>Zooms out, or centres a board that is already at its smallest.</summary>
    public void SetBoardScaleDown() =>
        StartUnlessBusy(NeighbouringScale(-1) is { } target ? ScaleBoardCo(target) : ReFocusBoardCo());

    public void OnToolPanelExpandClick() => StartUnlessBusy(ToolPanelExpandCo());

    public void SetHideCoverLayer(bool hide) => m_camera.HiddenLayers = hide ? PhysicsLayers.MaskOf(kCoverLayer) : 0;

    public void ToggleHideCoverLayer()
    {
        m_coverLayerIsHide = !m_coverLayerIsHide;
        SetHideCoverLayer(m_coverLayerIsHide);
    }

    /// <summary>The zoom steps, which reach further on a wider board, and the nearest to its present scale.</summary>
    private (float[] Steps, int Current) CalculateBoardScale()
    {
        float largest = 2f * m_board.m_cellNumInRow / EditorBoard.kUsualWidth + 1;
        float[] steps = [1, MathF.Sqrt(largest), largest];
        return (steps, steps.Index().MinBy(step => MathF.Abs(step.Item - m_board.GetBoardScale())).Index);
    }

    /// <summary>The next zoom step in a direction; none when the board is at that end already.</summary>
    private float? NeighbouringScale(int direction)
    {
        (float[] steps, int current) = CalculateBoardScale();
        float target = steps[Math.Clamp(current + direction, 0, steps.Length - 1)];
        return Maths.Approximately(target, m_board.GetBoardScale()) ? null : target;
    }

    private void FitBoardViewAboveTools() =>
        m_boardScroll.SetViewHeight(m_canvasTransform.Size.Y - m_toolView.GetContentHeight());

    private IEnumerator<Wait> ScaleBoardCo(float target)
    {
        m_busyCount++;
        yield return Wait.Frame;
        yield return Wait.For(m_board.m_ctrlTransform.TweenScale(target, kZoomSeconds));

        m_boardScroll.UpdateContentBoundsFromBoard();
        m_busyCount--;
    }

    private IEnumerator<Wait> ReFocusBoardCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        GenerateLevel();
        m_board.m_ctrlTransform.LocalPosition = Vector2.Zero;
        m_boardScroll.ResetState();
        yield return Wait.Frame;

        m_boardScroll.UpdateContentBoundsFromBoard();
        m_busyCount--;
    }

    private IEnumerator<Wait> ToolPanelExpandCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_toolView.TogglePanelExpand();
        yield return Wait.While(() => m_toolView.m_isExpanding);

        FitBoardViewAboveTools();
        m_boardScroll.UpdateContentBoundsFromBoard();
        m_busyCount--;
    }
}
