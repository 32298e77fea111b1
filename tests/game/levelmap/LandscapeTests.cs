/*
 * Checks the map's scenery and layout: tiles without gaps, level buttons on the painted path, bars
 * that hide and return, controls that don't overlap, drifting clouds and the layout tool. The path
 * test scrolls a long map and measures each button against the curves in the tile's SVG picture,
 * with `DistanceToPaintedPath` choosing the tile and `Trace` turning its curves into points. The
 * cloud and layout tests build their own nodes and need no map.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Morva.LevelMapGenerationNS;
using Morva.LevelMapNS;

namespace Morva.Tests;

public sealed partial class LandscapeTests : MapTest
{
    [Fact]
    public void ScrollingToTheLastLevelShowsNoHoleAndNoButtonOffThePath()
    {
        const int kLevelCount = 300;
        Game.WithOneShotLevels(kLevelCount).LaunchOnMap(2);
        HashSet<int> seen = [];
        // Stops just short of 1 to allow for rounding, and the limit on notches keeps a scroller
        // that is stuck from looping forever.
        for (int notch = 0; notch < 1000 && Map.m_hud.m_worldScroller.VerticalPosition < 0.9999f; notch++)
        {
            // Sorted from bottom to top, which the checks below and the search in
            // `DistanceToPaintedPath` depend on.
            List<MapItemView> tiles = [.. Scenes.FindAll<MapItemView>().OrderBy(tile => tile.Node.Position.Y)];
            Assert.True(tiles[0].Node.WorldRect.Bottom <= Map.m_worldBounds.Bottom);
            Assert.True(tiles[^1].Node.WorldRect.Top >= Map.m_worldBounds.Top);
            // Consecutive indexes show that no tile between the lowest and the highest is missing.
            Assert.Equal(Enumerable.Range(tiles[0].m_indexInMap, tiles.Count), tiles.Select(tile => tile.m_indexInMap));
            List<BaseLevelEntryItemView> buttons = Scenes.FindAll<BaseLevelEntryItemView>();

            // The query takes at most fifty colliders, so a full one would mean that some were left out.
            int shown = tiles.Count + buttons.Count(button => button.m_rectTransform.AnchoredPosition.X > -1000);
            Assert.InRange(shown, 2, 49);
            foreach (var button in buttons)
            {
                // `Add` runs only for a button in view and is true only the first time, so each
                // level is measured once.
                if (Map.m_worldBounds.Contains(button.Node.Position) && seen.Add(button.m_index))
                {
                    Assert.InRange(DistanceToPaintedPath(button.Node.Position, tiles), 0, 0.05f);
                }
            }

            Game.Wheel(Screen.Size / 2, 3);
            Game.Frames(8);
        }

        // Had a notch scrolled past a level without showing it, the set would be smaller than 300.
        Assert.Equal(kLevelCount, seen.Count);
    }

    [Fact]
    public void AFrameHasNoMoreToDoOnALongMapThanOnAShortOne()
    {
        Assert.Equal(ActiveComponents(levelCount: 30), ActiveComponents(levelCount: 3000));

        int ActiveComponents(int levelCount)
        {
            Game.Reset();
            Game.WithOneShotLevels(levelCount).LaunchOnMap(2);
            // The number of clouds varies with time and not with the length of the map, so their
            // components are left out.
            return Scenes.FindAll<Component>().Count(component => component.Node.FindAbove<Cloud>() == null);
        }
    }

    [Fact]
    public void AFlingHidesTheBarsAndTheFocusButtonLeadsBack()
    {
        Game.LaunchOnMap(2);
        // With the marker in view there is nothing to lead back to, so the button has no place to
        // click.
        Assert.Null(Game.PlaceToClick("FocusButton"));

        // 550 pixels in 8 frames is fast enough to leave the map gliding after release.
        Game.Drag(new Vector2(400, 800), new Vector2(400, 250), frames: 8);
        Game.Wait(0.4f);
        Assert.False(Map.m_worldBounds.Contains(Map.m_hud.m_checkInEntryIcon.Node.Position));

        Game.Click("FocusButton");
        Game.Wait(1.2f);
        Assert.True(Map.m_worldBounds.Contains(Map.m_hud.m_checkInEntryIcon.Node.Position));
        // The marker comes to rest a third of the way down the screen.
        Assert.Equal(Screen.Height / 3f, MapSteps.PixelOf(Map.m_levelIndicator.Node).Y, tolerance: 1);
    }

    [Fact]
    public void WithEveryIconShowingNoTwoControlsOverlap()
    {
        Game.LaunchOnMap(2, () => Game.SeedGoldPassSeason().panelOpenCount = 1);
        List<Button> controls = Map.m_hud.Node.FindAllBelow<Button>();
        controls.ForEach(control => control.Node.SetActive(true));
        Game.Frames(2);

        foreach (Button control in controls)
        {
            Rect place = control.Node.WorldRect;
            Assert.True(
                Map.m_worldBounds.Contains(place.Min) && Map.m_worldBounds.Contains(place.Max), control.Node.Name);
            // A control overlaps itself, so a list holding just that control means that nothing
            // else touches it.
            Assert.Equal([control], controls.Where(other => other.Node.WorldRect.Overlaps(place)));
        }

        Assert.True(Map.m_hud.m_levelChestEntryIcon.Node.Position.Y > Map.m_worldBounds.Center.Y);
    }

    [Fact]
    public void CloudsCrossTheViewAndAreReused()
    {
        var view = new Rect(-2.56f, 0, 5.12f, 9);
        var sky = Scenes.Persistent.Root.AddNode(new LevelMapCloudSystem());
        float farthest = float.MinValue;
        for (int frame = 0; frame < 120 * Time.kFramesPerSecond; frame++)
        {
            Game.Frames();
            sky.UpdateClouds(view);
            // Appending the previous maximum keeps the record over all frames and gives `Max` a
            // value while there are no clouds yet.
            farthest = sky.Node.Children.Select(cloud => cloud.LocalPosition.X).Append(farthest).Max();
        }

        // A cloud must leave the view completely, which ends at 2.56, but may not drift much
        // further before it is taken back.
        Assert.InRange(farthest, view.Right, view.Right + 1.1f);
        // Two minutes bring many crossings, so a handful of nodes is enough only if they are
        // reused.
        Assert.InRange(sky.Node.Children.Count, 1, 4);
        sky.ResetState();
        Assert.DoesNotContain(sky.Node.Children, cloud => cloud.ActiveSelf);
    }

    [Fact]
    public void TheLayoutToolFramesTheMapAndNumbersTheActivePoints()
    {
        StartSystems();
        Node stage = new("Layout"), container = stage.AddChild("Points");
        MapPoint[] points = [AddPoint(), AddPoint().Hidden(), AddPoint()];
        var camera = new Node("Camera").Add<Camera>();
        stage.Add(new LevelMapGeneration { m_camera = camera, m_mapPointContainerTransform = container });
        Scenes.Persistent.Root.AddChild(stage);

        // Moving the last point to the back makes it first in order, so it gets 1, the first point
        // gets 2 and the hidden one gets no number.
        points[2].Node.MoveToBack();
        Game.Frames(2);

        Assert.Equal(["2", "", "1"], points.Select(point => point.m_labelIndex.Text));
        Assert.Equal(LevelMap.kTileSize * Screen.Height / Screen.Width, stage.Size.Y, precision: 3);

        MapPoint AddPoint()
        {
            Node node = container.AddChild("Point");
            return node.Add(new MapPoint { m_rectTransform = node, m_labelIndex = node.Add<Label>() });
        }
    }

    /// <summary>
    /// Reads the path's centre line, a chain of cubic curves, from the picture of the tile under a point.
    /// </summary>
    private static float DistanceToPaintedPath(Vector2 point, List<MapItemView> tiles)
    {
        // The first tile whose top is not below the point contains it, provided the tiles are
        // sorted upwards and leave no gap.
        MapItemView tile = tiles.First(tile => tile.Node.WorldRect.Top >= point.Y);
        string drawing = File.ReadAllText(ContentFiles.PathOf($"art/{tile.m_backgroundRenderer.Sprite!.Name}.svg"));
        Rect bounds = tile.Node.WorldRect;
        // World Y grows upwards but picture Y grows downwards from the top edge, hence the swapped
        // subtraction. The distance is divided back into world units at the end.
        Vector2 pixel = new Vector2(point.X - bounds.Left, bounds.Top - point.Y) * Sprite.kPixelsPerUnit;
        return PathEdge().Matches(drawing).SelectMany(path => Trace(path.Groups[1].Value))
            .Min(onPath => Vector2.Distance(onPath, pixel)) / Sprite.kPixelsPerUnit;
    }

    private static IEnumerable<Vector2> Trace(string curves)
    {
        Vector2[] p = [.. curves.Split(' ', 'C').Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .Chunk(2).Select(pair => new Vector2(pair))];
        // Neighbouring curves share an end point, so the step is three: 7 points make two curves,
        // from points 0 to 3 and 3 to 6.
        for (int i = 0; i + 3 < p.Length; i += 3)
        {
            for (float t = 0, u = 1; t <= 1; t += 0.02f, u = 1 - t)
            {
                // The cubic Bézier formula with its terms grouped in pairs. At t = 0.5 the four
                // points weigh 1/8, 3/8, 3/8 and 1/8.
                yield return u * u * (u * p[i] + 3 * t * p[i + 1]) + t * t * (3 * u * p[i + 2] + t * p[i + 3]);
            }
        }
    }

    /// <summary>
    /// Matches only elements that end with a stroke width of 54, so other lines in the picture are
    /// ignored. The group captures the coordinates, and `[^&gt;]*` keeps the match within one
    /// element.
    /// </summary>
    [GeneratedRegex("""d="M([-\d. C]+)"[^>]*stroke-width="54" ?/>""")]
    private static partial Regex PathEdge();
}
