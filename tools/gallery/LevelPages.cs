/*
 * Plays scripted levels and takes a named picture at chosen moments. Draw runs three separate
 * games in turn: a normal level that goes through a shot, four boosters and two aim guides, a hard
 * level with its hints forced on, and a board 21 cells wide. The first two begin in Start, which
 * other page groups call too and which returns a driver whose level is ready to play. In the
 * normal level each picture builds on the state left by the step before, so the booster and guide
 * aims are dropped without a shot.
 */
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>The level's own screen: its two looks, the aim guides, the boosters' ranges and the hints.</summary>
public sealed class LevelPages : IGalleryPages
{
    /// <summary>
    /// Counts from one, while LevelName takes an index from zero: Start reaches level 26 and
    /// launches index 25.
    /// </summary>
    internal const int kLevelWithAllBoosters = 26;

    internal const string kBoard = """
        b b b v v v v v b b b
         b b v v y y v v b b
        b b v y y * y y v b b
         r r v y y y y v r r
        r r r # v y v # r r r
         g r r v v v v r r g
        g g . b b ! b b . g g
         g . . b b b b . . g
        . . . . y y b . . . .
        """;

    /// <summary>
    /// These names have to match those passed to gallery.Take, since PageFinder picks the group
    /// from this list and then waits for a picture of that name. The booster pages are built in
    /// lower case, so "Bomb" gives "BubbleGame.bomb".
    /// </summary>
    public IEnumerable<string> Pages =>
    [
        "BubbleGame", "BubbleGame.aiming", "BubbleGame.shot", "BubbleGame.star", "BubbleGame.bomb",
        "BubbleGame.fireball", "BubbleGame.rainbow", "BubbleGame.lightning", "LineShooterIndicatorDrawer",
        "LineShooterIndicatorDrawer2", "BubbleGame.hard", "BubbleGame.hints", "BubbleGame.wide",
    ];

    public void Draw(Gallery gallery)
    {
        DrawNormalLevel(gallery);
        DrawHardGemLevel(gallery);
        DrawWideBoard(gallery);
    }

    private static void DrawNormalLevel(Gallery gallery)
    {
        var game = Start(gallery, LevelSketch.Parse(kBoard, shots: 18, queue: "brbb"));
        gallery.Take("BubbleGame");
        HoldAim(game, 40);
        gallery.Take("BubbleGame.aiming");
        game.Release();
        game.Wait(0.15f);
        gallery.Take("BubbleGame.shot");
        game.UntilPlayable();
        game.Wait(1.5f);
        gallery.Take("BubbleGame.star");

        // The aim is dropped before the cancel button is clicked, so nothing is shot and the same
        // board serves all four pictures.
        foreach (string booster in new[] { "Bomb", "Fireball", "Rainbow", "Lightning" })
        {
            game.Click($"{booster}Button");
            HoldAim(game, 76);
            gallery.Take($"BubbleGame.{booster.ToLowerInvariant()}");
            DropAim(game);
            game.Click("CancelBoosterButton");
            game.UntilPlayable();
        }

        DrawWith(gallery, game, LineShooterIndicatorDrawer.Create());
        DrawWith(gallery, game, LineShooterIndicatorDrawer2.Create());
    }

    private static void DrawHardGemLevel(Gallery gallery)
    {
        // Only the second row holds "v v y y" and only the sixth "r r g", so three letters become
        // capitals: V, Y and R. Replace changes nothing when its pattern is missing, so an edit of
        // kBoard can lose them without an error.
        var hard = LevelSketch.Parse(kBoard.Replace("v v y y", "V v Y y").Replace("r r g", "r R g"), shots: 5);
        hard.isHard = true;
        var game = Start(gallery, hard, BubbleGameBoosters.Type.SuperShooter);
        gallery.Take("BubbleGame.hard");

        var level = BubbleGame.Instance;
        // Charges until some booster is full. The tries have no limit, so the loop ends only if
        // the updates do fill one.
        while (level.m_boosterManager.GetEnergyFullBooster() == null)
        {
            level.m_boosterManager.UpdateComboRewardBooster(increase: true);
        }

        level.m_bubbleSystem.m_fiveBubblesLeftHint.ShowHint();
        level.m_hud.m_addBubbleWithVideoButton.Show();
        game.Wait(0.6f);
        gallery.Take("BubbleGame.hints");
    }

    /// <summary>
    /// The one levelDef object stands for all 26 levels, so a caller sets fields such as isHard
    /// before the call. Without preBoosters the list is empty, not null.
    /// </summary>
    internal static Driver Start(
        Gallery gallery, BubbleLevelDef levelDef, params List<BubbleGameBoosters.Type> preBoosters)
    {
        var game = gallery.NewGame().WithLevels(Enumerable.Repeat(levelDef, kLevelWithAllBoosters));
        var levelName = new LevelName(LevelName.kMainGroup, kLevelWithAllBoosters - 1);
        game.ReachLevel(kLevelWithAllBoosters)
            .LaunchLevel(new BubbleGameStartParam { levelName = levelName, preBoosters = preBoosters });
        SpecialLevelOffer.MarkLevel(levelName.index);
        foreach (var booster in BubbleResource.Instance.m_boosterInfo)
        {
            GameItem.Of(booster.boosterName).ChangeGameItemValue(2, InventoryTrace.ChangedReason.None);
        }

        game.UntilPlayable();
        game.Wait(1.5f);
        return game;
    }

    private static void DrawWideBoard(Gallery gallery)
    {
        const int kCells = 21;
        // Even rows have 21 cells and odd ones 20. A colour runs for three cells, and the pattern
        // moves on by one colour every two rows: row 0 starts rrryyyggg, row 2 starts yyygggbbb.
        var rows = Enumerable.Range(0, 24).Select(
            row => string.Concat(Enumerable.Range(0, kCells - row % 2).Select(x => "rygbv"[(x / 3 + row / 2) % 5])));
        var game = gallery.NewGame();
        game.LaunchLevel(LevelSketch.OneShot);
        game.ReloadLevel(LevelSketch.Parse(string.Join('\n', rows)), kCells);
        HoldAim(game, 35);
        gallery.Take("BubbleGame.wide");
    }

    /// <summary>
    /// Puts the drawer into the running level's controller and hands it the controller's context
    /// before aiming. The page is named after the drawer's runtime type, so a renamed class needs a
    /// new entry in Pages.
    /// </summary>
    private static void DrawWith(Gallery gallery, Driver game, ShooterIndicatorDrawer drawer)
    {
        var guide = BubbleGame.Instance.m_physicsIndicatorController;
        guide.m_drawer = guide.Node.AddChild(drawer);
        drawer.SetContext(guide.m_context);
        HoldAim(game, 160);
        gallery.Take(drawer.GetType().Name);
        DropAim(game);
    }

    private static void HoldAim(Driver game, float degrees)
    {
        game.Aim(degrees);
        game.Wait(0.8f);
    }

    /// <summary>Lets go below the turret, where nothing is shot.</summary>
    private static void DropAim(Driver game)
    {
        game.Move(Vector2.Zero);
        game.Release();
    }
}
