namespace Morva.BubbleEditorNS;

/// <summary>
/// The window on the board. It hands clicks to the editor, and drags to a scroll view whose content the board follows;
/// while scrolling is off, the drags go to the editor too.
/// </summary>
public sealed class EditorBoardScroll : PointerTarget
{
    /// <summary>How far the view can be scrolled past the bubbles, and past where it stands, in cells.</summary>
    private const float kMargin = 5;

    /// <summary>A flung board soon comes to rest, so that the designer does not lose the place.</summary>
    private const float kGlide = 0.001f;

    private const int kStrokeStepsPerCell = 2;

    public ScrollView m_scroll;

    /// <summary>A point of the scrolled content, on which the board's origin is kept.</summary>
    public Node m_traceTargetTransform;

    private BubbleEditorScene m_editor;
    private EditorBoard m_board;
    private Node m_contentTransform;
    private Node m_viewTransform;
    private Image m_viewImage;
    private bool m_syncBoardTransform;

    /// <summary>How far in the world the present stroke has been painted.</summary>
    private Vector2 m_strokeEnd;

    protected override bool TakesDrags => true;

    private Node m_transform => Node;

    public static EditorBoardScroll Create()
    {
        var node = new Node("BoardView") { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight };
        node.Pivot = Anchor.Top;
        Node view = node.AddNode(new Image { Color = Color.Clear, CatchesPointer = true }, "Viewport").Stretched().Node;
        Node content = view.AddChild("Content").Pinned(Anchor.Bottom);
        return node.Add(new EditorBoardScroll
        {
            m_scroll = view.Add(new ScrollView { Content = content, Horizontal = true, Glide = kGlide }),
            m_traceTargetTransform = content.AddChild("Marker"),
        });
    }

    public void OnSetup()
    {
        m_contentTransform = m_scroll.Content.Pivoted(Anchor.Bottom);
        m_viewTransform = m_scroll.Node.Pivoted(Anchor.Bottom);
        m_viewImage = m_viewTransform.Get<Image>();
    }

    public void SetViewHeight(float height) => m_transform.Size = m_transform.Size with { Y = height };

    public void EnableScroll(bool enable) => m_viewImage.Enabled = m_scroll.Enabled = enable;

    public void ResetState()
    {
        m_contentTransform.At(0, 0);
        m_scroll.StopMovement();
        m_syncBoardTransform = false;
    }

    /// <summary>Makes the scrolled content cover the board and the view with a margin, without moving either.</summary>
    public void UpdateContentBoundsFromBoard()
    {
        Rect board = m_board.GetBoundsInWorld(), view = GameUtility.GetBoundsInWorld(m_viewTransform);
        Rect both = board.Union(Rect.FromCenter(view.Center with { X = board.Center.X }, view.Size));
        var margin = new Vector2(0, kMargin * m_board.GetBoardScale());
        Rect content = Rect.FromCorners(
            m_viewTransform.ToLocal(both.Min - margin), m_viewTransform.ToLocal(both.Max + margin));

        m_contentTransform.At(content.Center.X, content.Bottom).Sized(content.Width, content.Height);
        m_traceTargetTransform.Position = m_board.GetBoardOriginPosition();
        m_syncBoardTransform = true;
        m_scroll.StopMovement();
    }

    protected override void OnStart()
    {
        m_editor = Node.FindAbove<BubbleEditorScene>()!;
        m_board = m_editor.m_board;
    }

    protected override void OnLateUpdate()
    {
        if (m_syncBoardTransform)
        {
            SyncBoardTransform();
        }
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            // On a wide board a short stroke is shorter than the usual threshold, and would count as a click.
            pointer.UseDragThreshold = m_scroll.Enabled;
            m_strokeEnd = pointer.WorldPosition;
        }
    }

    protected override void OnClick(PointerEvent pointer)
    {
        Log.Info("Click");
        m_editor.OnBoardClick(pointer.Button, pointer.WorldPosition);
    }

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            m_editor.OnBoardDragBegin(pointer.WorldPosition);
        }
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            ExtendStrokeTo(pointer.WorldPosition);
        }
    }

    /// <summary>A quick hand crosses several cells in one frame, so the whole way is walked in small steps.</summary>
    private void ExtendStrokeTo(Vector2 point)
    {
        float cells = Vector2.Distance(m_strokeEnd, point) / m_board.GetBoardScale();
        int steps = Math.Max(Maths.CeilToInt(cells * kStrokeStepsPerCell), 1);
        for (int step = 0; step <= steps; step++)
        {
            m_editor.OnBoardDrag(Vector2.Lerp(m_strokeEnd, point, (float)step / steps));
        }

        m_strokeEnd = point;
    }

    private void SyncBoardTransform() => m_board.m_ctrlTransform.Position = m_traceTargetTransform.Position;
}
