namespace Morva.Engine;

/// <summary>Questions about what is on screen. They need no window and no drawing.</summary>
public static class Display
{
    private const float kFaintest = 1 / 255f;

    /// <summary>The node on which a press at this pixel would land.</summary>
    public static Node? HitTest(Vector2 pixel) => Hit(pixel)?.Source.Node;

    /// <summary>The visible graphics and the controls, from back to front.</summary>
    public static List<OnScreen> Survey() => Survey([]);

    /// <summary>Fills the list, emptied first, with what <see cref="Survey()"/> would return, and returns it.</summary>
    public static List<OnScreen> Survey(List<OnScreen> found)
    {
        found.Clear();
        foreach ((Component source, Surroundings around) in DrawList.Collect())
        {
            Rect world = source is Graphic graphic ? graphic.WorldBounds : source.Node.WorldRect;
            if (IsInView(world, ViewOf(around.Camera), around.Mask)
                && (source is not Graphic shown || shown.Alpha * around.Alpha >= kFaintest))
            {
                found.Add(
                    new OnScreen(source, Rect.FromCorners(around.ToScreen(world.Min), around.ToScreen(world.Max))));
            }
        }

        return found;
    }

    internal static DrawItem? Hit(Vector2 pixel)
    {
        // A resized window has bars beside the picture, and what is parked behind them is out of reach.
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel))
        {
            return null;
        }

        ReadOnlySpan<DrawItem> items = DrawList.Collect();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            (Component source, Surroundings around) = items[i];
            if (source is Graphic { CatchesPointer: false } || !around.TakesPointer
                || around.Canvas is { TakesPointer: false })
            {
                continue;
            }

            Vector2 world = around.ToWorld(pixel);
            Rect area = (source as Graphic)?.LocalBounds ?? source.Node.Rect;
            bool hasArea = area.Width > 0 && source.Node.WorldMatrix.GetDeterminant() != 0;
            if (hasArea && area.Contains(source.Node.ToLocal(world)) && (around.Mask?.Admits(world) ?? true))
            {
                return items[i];
            }
        }

        return null;
    }

    /// <summary>Whether a graphic shows, given the world rectangle that its camera sees.</summary>
    internal static bool IsVisible(Graphic graphic, in Surroundings around, Rect view) =>
        graphic.Alpha * around.Alpha >= kFaintest
        && (!graphic.StaysInBounds || IsInView(graphic.WorldBounds, view, around.Mask));

    /// <summary>What a camera sees of the world, or with none, the screen.</summary>
    internal static Rect ViewOf(Camera? camera) => camera?.WorldRect ?? new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>The draw list without what lies behind a graphic that hides the whole screen.</summary>
    internal static ReadOnlySpan<DrawItem> Uncovered()
    {
        ReadOnlySpan<DrawItem> items = DrawList.Collect();
        ReadOnlySpan<int> images = DrawList.Images;
        for (int i = images.Length - 1; i >= 0 && images[i] > 0; i--)
        {
            if (HidesScreen(items[images[i]]))
            {
                return items[images[i]..];
            }
        }

        return items;
    }

    private static bool HidesScreen(in DrawItem item)
    {
        const float kSlackPixels = 0.25f;
        if (item.Source is not Graphic { IsSolid: true, Additive: false } graphic || item.Surroundings.Mask != null
            || graphic.Alpha * item.Surroundings.Alpha < 1 || graphic.Node.WorldMatrix.M12 != 0)
        {
            return false;
        }

        Rect world = graphic.WorldBounds;
        Rect covered = Rect.FromCorners(item.Surroundings.ToScreen(world.Min), item.Surroundings.ToScreen(world.Max))
            .Inflated(kSlackPixels);
        return covered.Contains(Vector2.Zero) && covered.Contains(Screen.Size);
    }

    private static bool IsInView(Rect world, Rect view, Mask? mask) =>
        world.Width > 0 && world.Overlaps(view) && (mask?.MayShow(world) ?? true);
}
