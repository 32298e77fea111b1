/*
 * Checks how a level is staged: how the board fits the window, which bars and background appear,
 * and which level is played when the launch names none. Each test first prepares what the launch
 * will look at, such as the window size, the start parameter or a file in the game's folder, and
 * then reads the finished scene through Level and Game. A file has to be written before
 * LaunchLevel is called, and tests that launch a level themselves wait in UntilPlayable before
 * they assert.
 */
namespace Morva.Tests;

public sealed class StageTests : StagedLevel
{
    /// <summary>
    /// The widths and heights are world units. At 546 x 972 a width of 5.72 gives a view 5.72 * 972
    /// / 546 = 10.18 high, which is also the view's width in the square window. At 540 x 1200 the
    /// view is 12.71 high, so 2.53 are spare, and a fifth of that raises the bar from 0.6 to 1.105.
    /// </summary>
    [Theory]
    [InlineData(546, 972, 11, 5.72f, 5.72f, 0.6f)]
    [InlineData(900, 900, 11, 5.72f, 10.185f, 0.6f)] // too wide for the board to fill it
    [InlineData(540, 1200, 11, 5.72f, 5.72f, 1.105f)] // a fifth of the spare height goes to the top bar
    [InlineData(546, 972, 21, 7.608f, 7.608f, 0.767f)]
    [InlineData(546, 972, 51, 7.608f, 7.608f, 0.775f)]
    public void TheBoardFitsBetweenTheTurretsAreaAndTheTopBar(
        int width, int height, int cells, float boardWidth, float viewWidth, float topBarHeight)
    {
        PlayRows(kIronWall);
        Screen.SetSize(width, height);

        // The load that is measured comes after the resize, so the layout is worked out for the
        // new window.
        Game.ReloadLevel(LevelSketch.Parse(new string('r', cells)), cells);

        var stage = Level.m_stage;
        Assert.Equal(boardWidth, stage.m_boardWorldBounds.Width, 0.01f);
        Assert.Equal(viewWidth, stage.m_worldBounds.Width, 0.01f);
        Assert.Equal(topBarHeight, Level.m_hud.GetTopbarBounds().Height, 0.01f);
        // The bar's lower edge and the board's upper edge are the same line, with neither gap nor
        // overlap.
        Assert.Equal(Level.m_hud.GetTopbarBounds().Bottom, stage.m_boardWorldBounds.Top, 0.01f);
        Assert.Equal(cells, Level.m_gameTarget.GetCount());

        // Room below the front slot to pull a slingshot, and the slot close enough under the board to aim from.
        var front = Turret.GetSlotPosition(0);
        // Only the lower limit matters here: the slot must be at least one unit above the view's
        // bottom edge.
        Assert.InRange(front.Y - stage.m_worldBounds.Bottom, 1, float.MaxValue);
        Assert.InRange(stage.m_boardWorldBounds.Bottom - front.Y, 0, 2.6f);

        // Clouds are left out, so the rest of the scenery has to cover the view without their
        // help.
        var scenery = Level.m_background.Node.FindAllBelow<WorldSprite>().Where(part => part.Node.Name != "Cloud");
        // The union is one rectangle around all the parts, so two opposite corners of the view are
        // enough to test it. The small inflation absorbs rounding where the edges coincide.
        var covered = scenery.Select(part => part.WorldBounds).Aggregate((a, b) => a.Union(b)).Inflated(0.001f);
        Assert.True(covered.Contains(stage.m_worldBounds.Min) && covered.Contains(stage.m_worldBounds.Max));
    }

    [Fact]
    public void TheDarkThemeShowsNeitherBar()
    {
        Game.WithLevels(LevelSketch.OneShot).LaunchLevel(
            new BubbleGameStartParam { levelName = LevelName.InvalidLevelName, blackTheme = true });
        Game.UntilPlayable();

        // Either bar being visible fails the test. The shot count checked next shows that the
        // search does find things in this scene.
        Assert.False(Game.Sees("GoalCount") || Game.Sees("BombButton"));
        Assert.True(Game.Sees("ShotCount"));
    }

    /// <summary>
    /// The editor's picture needs both the request and the file. With the file but no request, or
    /// the request but no file, the level's own background appears, chosen by isHard.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "scene/background_normal")]
    [InlineData(true, false, true, "scene/background_hard")]
    [InlineData(true, true, true, null)] // the editor's own picture
    [InlineData(true, true, false, "scene/background_hard")]
    public void TheBackgroundIsTheLevelsUnlessTheEditorBringsAPicture(
        bool isHard, bool asksForOwn, bool hasPicture, string? expected)
    {
        if (hasPicture)
        {
            Directory.CreateDirectory(Game.PathOf("Config"));
            File.WriteAllBytes(Game.PathOf("Config/customBackground.png"), Convert.FromBase64String(
                "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg=="));
        }

        // The same definition goes into the level list and the start parameter, so its hardness
        // holds whichever of the two is read.
        var levelDef = LevelSketch.Parse(kWall);
        levelDef.isHard = isHard;
        Game.WithLevels(levelDef).LaunchLevel(new BubbleGameStartParam
        {
            levelName = LevelName.InvalidLevelName,
            levelDef = levelDef,
            useCustomBackground = asksForOwn,
        });
        Game.UntilPlayable();

        // FindBelow yields a single sprite, so the name check makes sure that it is the picture
        // and not another piece of scenery.
        var picture = Level.m_background.Node.FindBelow<WorldSprite>()!;
        Assert.Equal("Picture", picture.Node.Name);
        if (expected == null)
        {
            // Two nulls would count as the same object, so the sprite must be shown to exist
            // before the identity check means anything.
            Assert.NotNull(picture.Sprite);
            Assert.Same(WindowsCustomBackground.backgroundSprite, picture.Sprite);
        }
        else
        {
            Assert.Equal(expected, picture.Sprite?.Name);
        }
    }

    /// <summary>
    /// The bubble count tells which level was played: 11 for the first of the list, 1 for the debug
    /// file. The last case plays the file although one of its two bubbles is left out and reported.
    /// </summary>
    [Theory]
    [InlineData(null, 11, null)]
    [InlineData("{ broken", 11, "which cannot be read: ")]
    [InlineData("{}", 11, "as it has no shots")]
    [InlineData("""{"ballCount":3,"bubbleColors":[2],"bubbles":[{"prefabType":1,"extraPigment":200}]}""", 11, "colours")]
    [InlineData("""{"ballCount":3,"bubbleColors":[2],"bubbles":[{"color":2}]}""", 11, "as it has no bubble")] // no kind
    [InlineData("""{"ballCount":3,"bubbles":[{"prefabType":40},{"pos":{"x":6},"prefabType":1}]}""", 11, "as it has")]
    [InlineData("""{"ballCount":3,"bubbleColors":[2],"bubbles":[{"prefabType":1,"color":2}]}""", 1, null)]
    [InlineData("""{"ballCount":3,"bubbles":[{"prefabType":1,"color":2}]}""", 11, "as it names no colour for its shots")]
    [InlineData(
        """{"ballCount":3,"bubbleColors":[2],"bubbles":[{"prefabType":1,"color":2},{"pos":{"x":1},"prefabType":40}]}""",
        1,
        "The level without a number has a bubble of kind 40 at (1, 0), which cannot be played, and it is left out.")]
    public void WithNothingNamedTheDebugFileIsPlayedOrElseTheFirstLevel(string? file, int bubbles, string? why)
    {
        // With null no file is written, and a missing file is passed over without an error, unlike
        // a broken one.
        if (file != null)
        {
            File.WriteAllText(Game.PathOf("CurrentEditLevel.json"), file);
        }

        Game.WithLevels(LevelSketch.OneShot)
            .LaunchLevel(new BubbleGameStartParam { levelName = LevelName.InvalidLevelName });
        Game.UntilPlayable();

        Assert.Equal(bubbles, Level.m_gameTarget.GetCount());
        if (why == null)
        {
            Assert.Empty(Game.Errors);
        }
        else
        {
            // Single also fails on a second error, so each problem is reported just once.
            Assert.Contains(why, Assert.Single(Game.Errors));
        }
    }

    /// <summary>
    /// Reading from a pipe that nobody writes to would block, so reaching the playable state is
    /// itself part of the check.
    /// </summary>
    [Fact]
    public void APipeInThePlaceOfTheDebugFileHoldsNothingUp()
    {
        OddFiles.MakePipe(Game.PathOf("CurrentEditLevel.json"));

        Game.WithLevels(LevelSketch.OneShot)
            .LaunchLevel(new BubbleGameStartParam { levelName = LevelName.InvalidLevelName });
        Game.UntilPlayable();

        Assert.Equal(11, Level.m_gameTarget.GetCount());
        Assert.Contains("CurrentEditLevel.json is a pipe, not a file", Assert.Single(Game.Errors));
    }
}
