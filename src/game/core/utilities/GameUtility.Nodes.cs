namespace Morva;

public static partial class GameUtility
{
    /// <summary>
    /// The box between the bottom-left and the top-right corner of the node's rectangle, in the world.
    /// </summary>
    public static Rect GetBoundsInWorld(Node node) =>
        Rect.FromCenter(node.ToWorld(node.Rect.Min), Vector2.Zero).Including(node.ToWorld(node.Rect.Max));

    /// <summary>The nearest canvas at or above the node, or with <paramref name="root"/> the outermost.</summary>
    public static Canvas? GetCanvas(Node node, bool root)
    {
        var canvas = node.FindAbove<Canvas>();
        return root ? canvas?.Root : canvas;
    }

    /// <summary>
    /// The box in the world around all that the node and its active descendants draw; null for nothing.
    /// </summary>
    public static Rect? GetBounds(Node node)
    {
        var graphics = ListPool<Graphic>.Get();
        try
        {
            Rect? bounds = null;
            foreach (var graphic in node.FindAllBelow(includeInactive: false, graphics))
            {
                bounds = bounds?.Union(graphic.WorldBounds) ?? graphic.WorldBounds;
            }

            return bounds;
        }
        finally
        {
            ListPool<Graphic>.Release(graphics);
        }
    }

    /// <summary>
    /// A box of the world in the node's space, measured from the given pivot instead of the node's own.
    /// </summary>
    public static Rect WorldToCanvasBounds(Node node, in Rect worldBounds, Vector2 pivot)
    {
        var shift = node.Size * (node.Pivot - pivot);
        return Rect.FromCorners(node.ToLocal(worldBounds.Min) + shift, node.ToLocal(worldBounds.Max) + shift);
    }

    /// <summary>Whether two rectangles overlap or touch. Their sizes may be negative.</summary>
    public static bool Intersects(Rect a, Rect b)
    {
        return Upright(a).Overlaps(Upright(b));

        static Rect Upright(Rect rect) =>
            Rect.FromCorners(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));
    }

    /// <summary>
    /// Limits a planned move so that at least <paramref name="gapWidth"/> of the content stays in view.
    /// </summary>
    public static void ClampPointPosition(in Rect content, in Rect view, ref Vector2 delta, float gapWidth)
    {
        var inner = view.Inflated(-gapWidth);
        delta = Vector2.Min(Vector2.Max(delta, inner.Min - content.Max), inner.Max - content.Min);
    }

    /// <summary>
    /// Plays a clip on the source and, a frame later, moves it to where the target is in the same clip.
    /// </summary>
    public static void SyncAnimationDefaultClipTime(Animation source, Animation target, string clipName)
    {
        if (target.Find(clipName) != null)
        {
            source.Play(clipName);
            Routine.StartTask(SyncAnimationDefaultClipTimeCo(source, target, clipName));
        }
    }

    public static IEnumerator<Wait> SyncAnimationDefaultClipTimeCo(Animation source, Animation target, string clipName)
    {
        yield return Wait.Frame;
        if (source.Exists() && target.Exists() && source.Find(clipName) is { } clip && target.Find(clipName) != null)
        {
            var seconds = target.Current?.Name == clipName ? target.Elapsed : 0;
            source.Play(clipName, seconds / clip.Length);
        }
    }
}
