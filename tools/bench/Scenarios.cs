using Morva.BubbleGameNS;
using Morva.ShopNS;

namespace Morva.Tools;

/// <summary>
/// What the benchmark plays, with real input. Each scenario launches a game of its own, but for the two maps, which
/// take turns.
/// </summary>
internal static class Scenarios
{
    public const string kReference = "reference";

    private const string kMap = "map";
    private const string kMapOfMany = "map3000";
    private const int kManyLevels = 3000;

    private const int kFrames = 600;
    private const int kSettleFrames = 60;
    private const int kRounds = 3;
    private const int kWideCells = 51;

    public static OrderedDictionary<string, Action<Driver, FrameMeter>> All { get; } = new()
    {
        [kReference] = Reference,
        ["aim"] = Aim,
        ["cascade"] = Cascade,
        [kMap] = ScrollMaps,
        [kMapOfMany] = ScrollMaps,
        ["popup"] = Popup,
        ["wide"] = Wide,
        ["idle"] = Idle,
    };

    /// <summary>A red shot straight up bursts the stem and the roof, and a hundred bubbles go.</summary>
    private static BubbleLevelDef CascadeBoard => LevelSketch.Parse(
        """
        b b r r r r r r r r r
         . . r r r r r r r r
        . g b v y r g b v y g
         g b v y r r v y g b
        b v y g b r y g b v y
         v y g b r r g b v y
        y g b v y r b v y g b
         g b v y r r v y g b
        b v y g b r y g b v y
         v y g b r r r r v y
        """,
        queue: "r");

    /// <summary>
    /// The yardstick's frames are timed once it runs as steadily as the game does when its frames are timed: its first
    /// frames show the window, give it its icon once that is drawn, and in the first second trim the drawing library's
    /// cache for the first time, each of which happens once.
    /// </summary>
    private static void Reference(Driver game, FrameMeter meter)
    {
        using var picture = new ReferencePicture(meter.Surface);
        meter.Picture = picture.Draw;
        picture.Draw();
        meter.Show();
        game.Until(() => meter.Window.IsShownWithIcon, what: "the window with its icon");
        game.Frames(kSettleFrames);
        meter.Measure(() => game.Frames(kFrames));
    }

    private static void Aim(Driver game, FrameMeter meter)
    {
        meter.Show();
        game.LaunchLevel(FullBoard(Board.kDefaultCellsInRow, rows: 30));
        SweepAim(game, meter);
    }

    /// <summary>
    /// The window shows the game from its launch, as a player's does, so that the first drawing of all falls in the
    /// start-up and the frames that build and show the wide board count.
    /// </summary>
    private static void Wide(Driver game, FrameMeter meter)
    {
        meter.Show();
        game.LaunchLevel(LevelSketch.OneShot);
        game.ReloadLevel(FullBoard(kWideCells, rows: 60), kWideCells);
        SweepAim(game, meter);
    }

    private static void SweepAim(Driver game, FrameMeter meter)
    {
        game.Aim(90);
        Vector2 turret = Camera.Top!.WorldToScreen(BubbleGame.Instance.m_turret.GetSlotPosition(0));
        void Sweep(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                game.Move(turret + Maths.Direction(90 + 70 * MathF.Sin(frame / 30f)) * Screen.Width / 3);
            }
        }

        // The first sweep fills the guide's pool of dots.
        Sweep(kFrames / 4);
        meter.Measure(() => Sweep(kFrames));
    }

    private static void Cascade(Driver game, FrameMeter meter)
    {
        meter.Show();
        game.LaunchLevel(CascadeBoard);
        for (int round = 0; round < kRounds; round++)
        {
            game.Aim(90);
            meter.Measure(() =>
            {
                game.Release();
                game.Until(() => !BubbleGame.Instance.IsBusy());
            });
            game.SwitchLevel(CascadeBoard);
        }
    }

    /// <summary>
    /// The map with the shipped levels and the map with 3,000 take turns in one process, the game launched afresh on
    /// the same saves for each turn, so that the two compare at the same pace of the machine, which drifts by more
    /// than the margin between them. A first turn of each warms up the code and the textures of its pictures' sizes;
    /// the shipped map's holds the process's first opening of the map, and each counts only towards its own map's
    /// longest frame.
    /// </summary>
    private static void ScrollMaps(Driver game, FrameMeter meter)
    {
        bool isMany = false;
        meter.CountFor(kMap);
        ShowMap(game.WithLevels(() => isMany, ShippedLevelsRepeated(kManyLevels)), meter, level: 250);
        SwipeAlongMap(game);
        isMany = true;
        meter.CountFor(kMapOfMany);
        RelaunchOnMap(game);
        SwipeAlongMap(game);

        // Pairs of turns, each in the other order from the last, so that a drift of the pace falls on both alike.
        foreach (string turn in (ReadOnlySpan<string>)[kMapOfMany, kMap, kMap, kMapOfMany, kMapOfMany, kMap])
        {
            isMany = turn == kMapOfMany;
            meter.CountFor(turn);
            RelaunchOnMap(game);
            meter.Measure(() => SwipeAlongMap(game));
        }
    }

    private static void RelaunchOnMap(Driver game)
    {
        game.Quit();
        DropGame(game);
        game.Launch().SettleOnMap();

        // The map places its items in its first frames.
        game.Wait(1);
    }

    private static void SwipeAlongMap(Driver game)
    {
        const int kSwipes = 10, kSwipeFrames = 20;
        Vector2 low = Screen.Size * new Vector2(0.5f, 0.25f), high = Screen.Size * new Vector2(0.5f, 0.75f);
        for (int swipe = 0; swipe < kSwipes; swipe++)
        {
            game.Drag(low, high, kSwipeFrames);
            game.Frames(kFrames / kSwipes - kSwipeFrames);
        }
    }

    private static void Popup(Driver game, FrameMeter meter)
    {
        ShowMap(game, meter, level: 25);
        meter.Measure(() =>
        {
            for (int round = 0; round < kRounds; round++)
            {
                game.Click("ShopButton");
                game.Until<ShopPanel>();
                game.Wait(1);
                game.Click("Buy_coins_1");
                game.Click("StoreBuyButton");
                game.Until<GameItemCollectEffect>();
                game.UntilGone(nameof(GameItemCollectEffect));
                game.SettleOnMap();
            }
        });
    }

    /// <summary>Nothing is touched: first the map, then the shop over it, then a level waiting for its shot.</summary>
    private static void Idle(Driver game, FrameMeter meter)
    {
        const int kStretch = kFrames / 3;
        ShowMap(game, meter, level: 25);
        game.Wait(1);
        meter.Measure(() => game.Frames(kStretch));
        game.Click("ShopButton");
        game.Until<ShopPanel>();
        game.Wait(1);
        meter.Measure(() => game.Frames(kStretch));
        DropGame(game);
        game.LaunchLevel(FullBoard(Board.kDefaultCellsInRow, rows: 30));
        game.UntilPlayable();
        game.Wait(1);
        meter.Measure(() => game.Frames(kStretch));
    }

    /// <summary>
    /// Leaves a fresh engine on the same saves, with nothing of the game before it in memory, as a launch in a new
    /// process would. The old game's pictures are the drawing library's memory, which goes only once the collector
    /// has found them unreachable and their finalizers have run; the new game would otherwise load beside them.
    /// </summary>
    private static void DropGame(Driver game)
    {
        game.Reset();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Runtime.TrimNativeHeap?.Invoke();
    }

    private static void ShowMap(Driver game, FrameMeter meter, int level)
    {
        game.ReachLevel(level);
        meter.Show();
        game.Launch().SettleOnMap();
    }

    private static BubbleLevelDef FullBoard(int cells, int rows) => LevelSketch.Parse(string.Join(
        '\n',
        Enumerable.Range(0, rows).Select(row =>
            string.Concat(Enumerable.Range(0, cells - row % 2).Select(x => "rygbv"[(x / 2 + row * 2) % 5])))));

    private static IEnumerable<BubbleLevelDef> ShippedLevelsRepeated(int count)
    {
        using LevelBundle bundle = LevelBundle.Open(ContentFiles.PathOf(LevelBundle.kContentPath));
        var levels = bundle.LoadInfo().levels[0].m_levels;
        return Enumerable.Range(0, count)
            .Select(index => ((BubbleLevelDefScriptableObject)levels[index % levels.Count]).levelDef);
    }
}
