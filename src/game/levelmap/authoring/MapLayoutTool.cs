namespace Morva.LevelMapNS;

/// <summary>
/// Helps a designer place the levels of one segment of the map: it frames the map at its true width and keeps the
/// placed points numbered in order. No scene of the game holds it.
/// </summary>
public abstract class MapLayoutTool<TPoint> : Component
    where TPoint : MapLayoutPoint
{
    public Node m_contentTransform;
    public Camera m_camera;
    public ScrollView m_scrollRect;
    public Node m_mapPointContainerTransform;

    /// <summary>The active points in path order; their anchored positions are the segment's entry points.</summary>
    public readonly List<TPoint> m_mapPoints = [];

    protected override void OnStart() => StartRoutine(LayOutCo());

    protected override void OnUpdate()
    {
        m_mapPoints.Clear();
        m_mapPointContainerTransform.FindAllBelow(includeInactive: false, m_mapPoints);
        for (var i = 0; i < m_mapPoints.Count; i++)
        {
            var point = m_mapPoints[i];
            point.m_rectTransform.Pivot = Anchor.Center;
            point.m_rectTransform.AnchorMin = point.m_rectTransform.AnchorMax = Anchor.Bottom;
            point.Node.Name = point.m_labelIndex.Text = IntToStringStatic.GetString(i + 1);
        }
    }

    private IEnumerator<Wait> LayOutCo()
    {
        yield return Wait.Until(() => AppContext.Instance.m_isInitCompleted);

        var height = LevelMap.kTileSize / m_camera.Aspect;
        m_camera.HalfHeight = height / 2;
        Node.Sized(LevelMap.kTileSize, height);
        UILoading.Instance.Hide(instant: true);
    }
}
