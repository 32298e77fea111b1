namespace Morva.BubbleEditorNS;

/// <summary>
/// The level editor: a board to paint on, its tools and its level files. Its routines take turns: a command that
/// starts one is refused while another is under way.
/// </summary>
public sealed partial class BubbleEditorScene : Component
{
    private const int kShownDepth = 10;

    public EditorBoardScroll m_boardScroll;
    public EditorToolManager m_toolView;
    public EditorBoard m_board;
    public Camera m_camera;
    public BubbleBrushManager m_brushManager;
    public EditorBubbleFactory m_bubbleFactory;
    public Node m_canvasTransform;
    public EditorLevelFileManager m_fileManager;
    public ScenePanelManager m_panelManager;
    public BubblePropertySystem m_bubblePropertySystem;

    public bool m_isSetup { get; private set; }

    /// <summary>One of the file manager's records. Its bubbles are refreshed only when it is generated.</summary>
    public EditorLevelData? m_levelData { get; private set; }

    public int m_busyCount { get; private set; }

    public bool IsBusy() => m_busyCount > 0;

    public void ShowScene() => StartUnlessBusy(ShowSceneCo());

    public void OnSceneStop() => BubbleEditorSceneManager.Instance.DestroyScene();

    protected override void OnCreate()
    {
        BubbleEditorSceneManager.s_scene = this;
        StartRoutine(SetupCo());
    }

    protected override void OnUpdate()
    {
        if (m_isSetup)
        {
            m_boardScroll.EnableScroll(!Input.IsHeld(Keys.LeftControl));
        }
    }

    protected override void OnDestroy() => BubbleEditorSceneManager.s_scene = null;

    private void StartUnlessBusy(IEnumerator<Wait> steps)
    {
        if (!IsBusy())
        {
            StartRoutine(steps);
        }
    }

    private IEnumerator<Wait> SetupCo()
    {
        m_camera.Node.SetActive(false);
        yield return Wait.Frame;

        SetupBoardWidth(EditorBoard.kUsualWidth);
        yield return Wait.Frame;

        FitBoardViewAboveTools();
        m_board.OnSetup();
        m_boardScroll.OnSetup();
        yield return Wait.Frame;

        m_fileManager.LoadAllLevelData();
        m_toolView.SetBrush(BrushName.Paint);
        yield return Wait.Frame;

        m_isSetup = true;
        m_toolView.SetupDefaultSelection();
    }

    private IEnumerator<Wait> ShowSceneCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_camera.Node.SetActive(true);
        m_camera.Depth = kShownDepth;
        RestoreLevel();
        m_busyCount--;
    }
}
