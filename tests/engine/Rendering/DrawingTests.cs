using System.Runtime;
using SkiaSharp;

namespace Morva.Tests;

public sealed class DrawingTests : EngineTest
{
    private const uint kRed = 0xff0000, kGreen = 0x00ff00, kBlue = 0x0000ff;

    // The numbers that show while the runtime optimises the code, in rounds with a pause after each.
    private const int kSettlingFrom = 1000;
    private const int kSettlingNumbers = 100;
    private const int kSettlingMilliseconds = 250;
    private const int kQuietRounds = 4;

    private readonly Camera m_camera;

    public DrawingTests()
    {
        SortingLayers.Declare("Background", SortingLayers.kDefault, "Foreground", "UI");
        m_camera = Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Black });
    }

    [Fact]
    public void LayerBeatsOrderAndAGroupSortsAsOne()
    {
        Box(Root, kGreen).SortingLayer = "Foreground";
        Image high = Box(Root, kRed);
        high.SortingOrder = 99;
        Assert.Equal(kGreen, ColorAt(0, 0));

        DrawGroup group = Root.AddNode(new DrawGroup { SortingLayer = "UI" });
        Box(group.Node, kBlue).SortingOrder = -99;
        Assert.Equal(kBlue, ColorAt(0, 0));
        group.SortingLayer = "Background";
        Box(group.Node, kBlue).SortingLayer = "UI";
        Assert.Equal(kGreen, ColorAt(0, 0));
    }

    [Fact]
    public void WhatNamesNoLayerDrawsOnTheDefaultWhereverThatWasDeclared()
    {
        SortingLayers.Declare("Background", "Foreground", SortingLayers.kDefault);
        Image unnamed = Box(Root, kRed);
        Box(Root, kGreen).SortingLayer = "Foreground";
        Assert.Equal(kRed, ColorAt(0, 0));
        unnamed.SortingLayer = "Background";
        Assert.Equal(kGreen, ColorAt(0, 0));
    }

    [Theory]
    [InlineData("Default", "UI", "UI")]
    [InlineData("Default", "")]
    [InlineData("Background", "UI")]
    public void LayersThatCannotAllBeFoundByNameAreRefused(params string[] backToFront)
    {
        Assert.Throws<ArgumentException>(() => SortingLayers.Declare(backToFront));
        Assert.Equal("UI", SortingLayers.Front);
        Assert.Throws<ArgumentException>(() => new DrawGroup { SortingLayer = "Overlay" });
    }

    [Fact]
    public void WhatNamesALayerLeavesItsCanvasToSortAmongTheCanvases()
    {
        Canvas lower = Root.AddNode(new Canvas { Camera = m_camera, SortingLayer = "UI", SortingOrder = 50 });
        Box(Root.AddNode(new Canvas { Camera = m_camera, SortingLayer = "UI", SortingOrder = 100 }).Node, kGreen);
        DrawGroup flights = lower.Node.AddNode(new DrawGroup { SortingOrder = 150 });
        Box(flights.Node, kRed);
        Assert.Equal(kGreen, ColorAt(0, 0));
        flights.SortingLayer = "UI";
        Assert.Equal(kRed, ColorAt(0, 0));
    }

    [Fact]
    public void OnlyTheDeepestCamerasSceneIsSeenUnderTheOverlays()
    {
        Box(Root, kRed);
        Scenes.Register("Other", root =>
        {
            root.AddNode(new Camera { Depth = 10, HalfHeight = 100 });
            Box(root, kGreen);
        });
        Scenes.Load("Other");
        Assert.Equal((2, kGreen), (Camera.EnabledCount, ColorAt(0, 0)));
        m_camera.Depth = 20;
        Assert.Equal(kRed, ColorAt(0, 0));
        Box(Root.AddNode(new Canvas { SortingOrder = -5 }).Node, kBlue);
        Assert.Equal(kBlue, ColorAt(0, 0));
    }

    [Theory]
    [InlineData(Fill.Rightward, -45, 0, 0, 0)]
    [InlineData(Fill.Upward, 0, -45, 0, 0)]
    [InlineData(Fill.Clockwise, 20, 20, -20, 20)]
    [InlineData(Fill.CounterClockwise, -20, 20, 20, 20)]
    public void AQuarterFillShowsItsQuarter(Fill fill, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        Image box = Box(Root, kRed);
        (box.Fill, box.FillAmount) = (fill, 0.25f);
        Assert.Equal((kRed, 0u), (ColorAt(shownX, shownY), ColorAt(hiddenX, hiddenY)));
    }

    [Theory]
    [InlineData(Fill.Clockwise, 0.25f)]
    [InlineData(Fill.Clockwise, 0.5f)]
    [InlineData(Fill.Clockwise, 0.75f)]
    [InlineData(Fill.CounterClockwise, 0.25f)]
    [InlineData(Fill.CounterClockwise, 0.5f)]
    [InlineData(Fill.CounterClockwise, 0.75f)]
    public void ARadialFillShowsTheSliceSweptFromTheTopWithTheImageInPlace(Fill fill, float amount)
    {
        const uint kWhite = 0xffffff;
        uint[] quarters = [kRed, kGreen, kBlue, kWhite];
        Root.AddNode(new Image { Sprite = QuarteredSprite(quarters), Fill = fill, FillAmount = amount })
            .Sized(100, 100);
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        surface.DrawGame();

        // Eight points around the centre, each well away from the edges of the slice and of the quarters.
        var expected = new List<uint>();
        var seen = new List<uint>();
        for (int point = 0; point < 8; point++)
        {
            float clockwise = 22.5f + 45 * point;
            float swept = fill == Fill.Clockwise ? clockwise : 360 - clockwise;
            Vector2 at = 35 * new Vector2(MathF.Sin(float.DegreesToRadians(clockwise)),
                MathF.Cos(float.DegreesToRadians(clockwise)));
            uint quarter = quarters[(at.X > 0 ? 1 : 0) + (at.Y < 0 ? 2 : 0)];
            expected.Add(swept < amount * 360 ? quarter : 0);
            seen.Add(Rough(surface.PixelAt(
                Screen.Width / 2 + (int)at.X, Screen.Height / 2 - (int)at.Y)));
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("faded")]
    [InlineData("additive")]
    [InlineData("masked")]
    [InlineData("turned")]
    [InlineData("half filled")]
    [InlineData("translucent art")]
    public void WhatLiesBehindAnImperfectFullScreenCoverIsStillDrawn(string flaw)
    {
        Box(Root, kRed).Sized(Screen.Width, Screen.Height);
        Node holder = Root.AddChild("Holder").Sized(10, 10);
        Image cover = Box(holder, kBlue).Sized(Screen.Width, Screen.Height);
        switch (flaw)
        {
            case "faded": holder.Add(new FadeGroup { Alpha = 0.5f }); break;
            case "additive": cover.Additive = true; break;
            case "masked": holder.Add<Mask>(); break;
            case "turned": cover.Turned(30); break;
            case "half filled": cover.FillAmount = 0.5f; break;
            case "translucent art": cover.Sprite = Sprite.Load("test/veil"); break;
        }

        // Whether a sprite is opaque is known from its first drawing on.
        ColorAt(0, 0);
        Assert.NotEqual(0u, ColorAt(260, 470) & kRed);
    }

    [Fact]
    public void MasksAlphaAndAdditiveLight()
    {
        Mask mask = Root.AddNode(new Mask()).Sized(40, 40);
        Box(mask.Node, kRed);
        Box(Root.AddNode(new FadeGroup { Alpha = 0.2f }).Node, kBlue).Additive = true;
        Assert.Equal((0xff0033u, 0x000033u), (ColorAt(0, 0), ColorAt(30, 0)));
        mask.Inverted = true;
        Assert.Equal((0x000033u, 0xff0033u), (ColorAt(0, 0), ColorAt(30, 0)));
    }

    [Fact]
    public void ImagesOfOneSpriteInARowKeepTheirOrderTintLightAndTurn()
    {
        Sprite white = WhiteSprite();
        Image Tile(int x, int y, uint rgb, int width = 100, int height = 100)
        {
            Image tile = Box(Root, rgb).At(x, y).Sized(width, height);
            tile.Sprite = white;
            return tile;
        }

        // Three tints in one run, each over the last.
        Tile(-90, 150, kRed);
        Tile(-50, 150, kGreen);
        Tile(-10, 150, kBlue);

        // Light that adds up, one of them faint.
        Tile(30, 150, kRed).Additive = true;
        Image faint = Tile(70, 150, kGreen);
        (faint.Additive, faint.Alpha) = (true, 0.5f);

        // Something else in the middle of the sprites.
        Tile(-40, 0, kRed);
        Box(Root, kGreen).At(0, 0);
        Tile(40, 0, kBlue).Alpha = 0.5f;

        // A turned one beside a level one, of a size at which the image fits them exactly.
        Tile(-70, -150, kRed, 128, 32);
        Tile(70, -150, kBlue, 128, 32).Turned(90);

        (int X, int Y, uint Rgb)[] expected =
        [
            (-120, 150, kRed), (-80, 150, kGreen), (-30, 150, kBlue), (10, 150, kRed | kBlue),
            (50, 150, 0xff8000), (100, 150, 0x008000),
            (-70, 0, kRed), (-30, 0, kGreen), (20, 0, 0x008080), (70, 0, 0x000080),
            (-20, -150, kRed), (70, -100, kBlue), (110, -150, 0),
        ];
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        surface.DrawGame();
        Assert.Equal(
            expected,
            expected.Select(point =>
                (point.X, point.Y, Rough(surface.PixelAt(Screen.Width / 2 + point.X, Screen.Height / 2 - point.Y)))));
    }

    [Fact]
    public void AWiderSurfaceGetsBarsAndMapsThePointerBack()
    {
        Box(Root, kRed).Sized(5000, 5000);
        using var surface = new RasterSurface(2000, 2 * Screen.Height);
        surface.DrawGame();
        int bar = (2000 - 2 * Screen.Width) / 2;
        Assert.Equal((Surface.Backdrop.Rgb, kRed), (surface.PixelAt(bar - 1, 9).Rgb, surface.PixelAt(bar, 9).Rgb));
        AssertNear(new Vector2(10, Screen.Height), surface.ToScreen(new Vector2(bar + 20, 0)));
    }

    [Fact]
    public void TextWrapsThenShrinksThenReportsThatItOverflows()
    {
        Label label = Root.AddNode(new Label { Text = "Pop all the bubbles", Style = new TextStyle(40, Color.White) });
        float width = label.PreferredSize.X;
        label.Sized(width * 0.7f, 100);
        Assert.Equal((40, false), (label.FittedSize, label.Overflows));
        label.Sized(width * 0.7f, 40);
        Assert.InRange(label.FittedSize, 26, 28);
        label.Sized(20, 20);
        Assert.True(label.Overflows);
        Assert.Equal(width / 2, label.Measure("<size=20>Pop all the bubbles</size>").X, tolerance: 0.1f);
        Assert.True(Fonts.CanDraw('关') && Fonts.CanDraw('한') && Fonts.CanDraw('ж'));
    }

    [Theory]
    [InlineData("消除所有泡泡", "消除所有\n泡泡")]
    [InlineData("消除，泡泡", "消除，\n泡泡")]
    [InlineData("消除所有，泡", "消除所\n有，泡")]
    [InlineData("次のバブルを", "次の\nバブルを")]
    public void TextWithoutSpacesBreaksWhereItsLanguageAllows(string text, string broken)
    {
        Label label = Root.AddNode(new Label { Text = text, Align = Anchor.Left, Style = new(40, Color.White) });

        Assert.Equal(label.Measure(broken), label.Measure(text, width: 4.2f * 40));
    }

    [Fact]
    public void AScenesImagesGoWithItAsTheFrameEndsAndWhatThatFrameDrewStays()
    {
        Sprite plate = Sprite.Load("test/plate"), ring = Sprite.Load("test/ring");
        Scenes.Register("Gone", root =>
        {
            root.AddNode(new Camera { Depth = 10, HalfHeight = Screen.Height / 2f });
            root.AddNode(new Image { Sprite = plate }).Sized(300, 120);
        });
        Root.AddNode(new Image { Sprite = ring }).Sized(90, 90);
        Scene gone = Scenes.Load("Gone");
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Runtime.RunFrame(TestEngine.kFrameSeconds, surface.DrawGame);
        Assert.NotEqual(0, plate.Rasters.ImageCount);

        Scenes.UnloadAsync(gone);
        Runtime.RunFrame(TestEngine.kFrameSeconds, surface.DrawGame);
        Assert.Equal((0, 1), (plate.Rasters.ImageCount, ring.Rasters.ImageCount));
    }

    [Fact]
    public void ARecolouredCopyPaintsTheNewColourAndAnEqualRequestFindsItWithoutGarbage()
    {
        const uint kPlateRim = 0x3a8f2a;
        Sprite plate = Sprite.Load("test/plate");
        (uint From, uint To)[] toRed = [(kPlateRim, kRed)];
        Sprite red = plate.Recolored(toRed);
        Root.AddNode(new Image { Sprite = red }).Sized(300, 120);
        Assert.Equal(kRed, ColorAt(0, -40));

        // The first look-up of all may make the runtime's own objects.
        Assert.Same(red, plate.Recolored(toRed));
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sprite again = plate.Recolored(toRed);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(red, again);
        Assert.Same(red, plate.Recolored((kPlateRim, kRed)));
        Assert.NotSame(red, plate.Recolored((kPlateRim, kBlue)));
        Assert.NotSame(red, plate.Recolored((kPlateRim, kRed), (0x9fe070, kBlue)));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Node canvas = Root.AddNode(new Canvas { Camera = m_camera }).Node;
        Node row = canvas.AddNode(new StackLayout()).Node;
        row.AddNode(new Label { Text = "Level 12" });
        row.AddNode(new Image { Sprite = Sprite.Load("test/plate"), Saturation = 0 }).Sized(300, 120);
        row.AddNode(new Image { Sprite = Sprite.Load("test/ring"), Fill = Fill.Clockwise, FillAmount = 0.3f })
            .Sized(90, 90);
        canvas.AddNode(new ParticleEmitter { Sprites = [Sprite.Load("test/star")], Rate = 30, Size = 40, Loops = true })
            .Play();
        row.TweenLocalY(50, 1).Looped();
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Action draw = surface.DrawGame;
        long before = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            before = frame == 60 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Runtime.RunFrame(TestEngine.kFrameSeconds, draw);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AGroupThatMovesUpTheTreeAllocatesNothing()
    {
        // Groups are sorted apart, in the order of the tree: with the small group off, the large one comes first.
        Node canvas = Root.AddNode(new Canvas { Camera = m_camera }).Node;
        DrawGroup small = canvas.AddNode(new DrawGroup());
        Box(small.Node, kRed);
        DrawGroup large = canvas.AddNode(new DrawGroup());
        Image[] members = [.. Enumerable.Range(0, 300).Select(_ => Box(large.Node, kGreen))];
        members[^1].Color = Color.Hex(kBlue);
        members[0].SortingOrder = 1;
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Action draw = surface.DrawGame;
        for (int frame = 0; frame < 3; frame++)
        {
            Runtime.RunFrame(TestEngine.kFrameSeconds, draw);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        small.Enabled = false;
        Runtime.RunFrame(TestEngine.kFrameSeconds, draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(kGreen, ColorAt(0, 0));
        members[0].SortingOrder = 0;
        Assert.Equal(kBlue, ColorAt(0, 0));
    }

    [Fact]
    public void ANewNumberCostsLittleMoreThanItsImage()
    {
        Label label = OutlinedLabel();
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Action draw = surface.DrawGame;
        long ShowNumbers(int first, int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int number = first; number < first + count; number++)
            {
                label.Text = s_numbers[number];
                Runtime.RunFrame(TestEngine.kFrameSeconds, draw);
            }

            return (GC.GetAllocatedBytesForCurrentThread() - before) / count;
        }

        // The figure is that of the optimised code, as in a game that has run a while. The runtime starts with code
        // compiled in haste, which puts on the heap some objects that the optimised code keeps off it, and swaps in
        // the optimised code from a thread of its own when the machine's load lets it: measured before that, a number
        // cost about 540 bytes instead of 250. So rounds of new numbers go on until several in a row, with their
        // pauses, have had nothing compiled.
        ShowNumbers(0, 300);
        int next = kSettlingFrom;
        RunUntilOptimised(() =>
        {
            if (next + kSettlingNumbers > s_numbers.Length)
            {
                return false;
            }

            ShowNumbers(next, kSettlingNumbers);
            next += kSettlingNumbers;
            return true;
        });

        // What a number costs on its first showing: its layout and Skia's handles to its image, about 250 bytes. The
        // cache's entries are made ahead: a new one for each image took it to 280 to 480. A string for each letter, a
        // shaping for each pass of the outline or a throwaway view of the pixels takes it to 460, 730 or 550.
        Assert.InRange(ShowNumbers(300, 600), 1, 400);
    }

    [Fact]
    public void DigitsThatChangeInALabelsOwnLettersAllocateNothing()
    {
        Label label = OutlinedLabel();
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Action draw = surface.DrawGame;

        // Some seconds of a countdown, drawn in turn: once their images are made, another round makes none. The round
        // is shorter than the idle frames after which an image may be freed when memory runs short.
        long DrawSeconds()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int second = 20; second >= 0; second--)
            {
                ShowTime(label, second);
                Runtime.RunFrame(TestEngine.kFrameSeconds, draw);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Times never shown before, laid out in blocks that other texts held; too few to push out those seconds'.
        int next = 10 * 3600;
        long LayOutNewTimes(int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < count; i++)
            {
                ShowTime(label, next--);
                _ = label.TextSize;
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // As in the test of a new number's cost, rounds go on until the runtime has swapped in its optimised code.
        LayOutNewTimes(3000);
        DrawSeconds();
        int rounds = 0;
        RunUntilOptimised(() =>
        {
            DrawSeconds();
            LayOutNewTimes(kSettlingNumbers);
            return ++rounds < 40;
        });

        Assert.Equal((0L, 0L), (DrawSeconds(), LayOutNewTimes(600)));
    }

    // Rounds, with a pause after each, go on while they may until several in a row have had nothing compiled.
    private static void RunUntilOptimised(Func<bool> round)
    {
        int quietRounds = 0;
        while (quietRounds < kQuietRounds)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            if (!round())
            {
                return;
            }

            Thread.Sleep(kSettlingMilliseconds);
            quietRounds = JitInfo.GetCompiledMethodCount() == compiled ? quietRounds + 1 : 0;
        }
    }

    private Label OutlinedLabel()
    {
        Node canvas = Root.AddNode(new Canvas { Camera = m_camera }).Node;
        return canvas.AddNode(new Label { Style = new TextStyle(40, Color.White).Outlined(Color.Black) });
    }

    private static void ShowTime(Label label, int seconds)
    {
        Span<char> letters = stackalloc char[16];
        var left = TimeSpan.FromSeconds(seconds);
        letters.TryWrite($"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}", out int written);
        label.SetText(letters[..written]);
    }

    private static readonly string[] s_numbers = [.. Enumerable.Range(0, 10_000).Select(n => n.ToString())];

    private static Image Box(Node parent, uint rgb) =>
        parent.AddNode(new Image { Color = Color.Hex(rgb) }).Sized(100, 100);

    /// <summary>A plain white sprite, which shows its tint as it is.</summary>
    private static Sprite WhiteSprite() => QuarteredSprite([0xffffff, 0xffffff, 0xffffff, 0xffffff]);

    /// <summary>A sprite in four quarters of one colour each: top left, top right, bottom left, bottom right.</summary>
    private static Sprite QuarteredSprite(uint[] quarters)
    {
        string path = Path.Combine(Path.GetTempPath(), $"quartered-{Guid.NewGuid():N}.png");
        using (var bitmap = new SKBitmap(8, 8))
        {
            for (int y = 0; y < 8; y++)
            {
                for (int x = 0; x < 8; x++)
                {
                    bitmap.SetPixel(x, y, new SKColor(quarters[x / 4 + y / 4 * 2] | 0xff000000));
                }
            }

            using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }

        try
        {
            return Sprite.FromFile(path)!;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Each channel to the nearest of none, half and full, past the rounding of blending.</summary>
    private static uint Rough(Color color) =>
        (uint)(Steps(color.R) << 16 | Steps(color.G) << 8 | Steps(color.B));

    private static int Steps(float channel) => Math.Min(255, (int)MathF.Round(channel * 2) * 128);

    /// <summary>The colour at an offset from the screen's centre, with y up.</summary>
    private static uint ColorAt(int x, int y)
    {
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        surface.DrawGame();
        return surface.PixelAt(Screen.Width / 2 + x, Screen.Height / 2 - y).Rgb;
    }
}
