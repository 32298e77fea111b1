/*
 * Drives the level editor's panel for board width, shots, scores, theme and colour rows, then
 * compares the level that results. The constructor launches the editor, so each test begins inside
 * it. Values go in through the driver `Game` and are read back from `Level`, or from
 * `generatedLevelDef` after `GenerateLevel`.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class EditorInfoPanelTests : EditorTest
{
    public EditorInfoPanelTests() => Game.LaunchEditor();

    [Fact]
    public void WidthsAreMadePlayableAndNarrowingDropsWhatSticksOut()
    {
        Game.SetBoardWidth(60);
        Assert.Equal(51, Level.cellNumberInRow);
        Game.SetBoardWidth(12);
        Assert.Equal(13, Level.cellNumberInRow);
        Game.Paint("SlateBubble", new Cell(5, 0), new Cell(-4, 0));

        // A width is held within 11 to 51 and made odd, so 3 becomes 11 with columns -5 to 5. The
        // slate at column 5 reaches past the wall and is dropped.
        Game.SetBoardWidth(3);

        Assert.Equal((11, new Cell(-4, 0)), (Level.cellNumberInRow, Assert.Single(Defs).pos));
        Assert.Equal(Screen.Width / 22f, Pixel(-5, 0).X, tolerance: 0.1);
    }

    [Fact]
    public void NumbersAndSwitchesReachTheLevel()
    {
        Level.scores = [5, 6];
        Game.Click("InfoButton");
        Game.Fill("ShotsField", "");
        Game.Click("SetShotsButton");
        Game.Fill("Star2Field", "2500");
        Game.Fill("Star3Field", "");
        Game.Click("DarkThemeSwitch");
        Game.Click("SetWidthButton");
        Command("CloseButton");

        Assert.Equal((1, true, false), (Level.shootCount, Level.isBlackTheme, Level.useCustomBackground));
        // The blank shots field ends as 1, and the list of two scores is filled up to three.
        Assert.Equal([1000, 2500, 3000], Level.scores);
    }

    [Fact]
    public void RowsOfColoursCountOnlyWhenAppliedAndMakeTheLevelsColours()
    {
        Game.Paint("Color9", new Cell(0, 0));
        Editor.GenerateLevel();
        Assert.Equal([1], Level.generatedLevelDef!.bubbleColors);

        Game.Paint("Color7", new Cell(1, 0));
        Game.Click("InfoButton");
        foreach ((int slot, int color) in (ReadOnlySpan<(int, int)>)[(1, 9), (2, 3), (4, 5)])
        {
            Game.PickColor($"QueueColor{slot}", color);
        }

        // Extra slot 2 repeats colour 4 and slot 4 stays empty, yet slot 5 still counts.
        foreach ((int slot, int color) in (ReadOnlySpan<(int, int)>)[(1, 4), (2, 4), (3, 9), (5, 2)])
        {
            Game.PickColor($"ExtraColor{slot}", color);
        }

        Game.Click("QueueColor1");
        Game.Wait(0.5f);
        Game.Click(new Vector2(20, 20));
        Game.UntilGone("ColorPicker");
        Assert.Empty(Level.shootColorQueue.Concat(Level.extraColorBubbles));

        Game.Click("ApplyQueueButton");
        Game.Click("ApplyExtraButton");
        Editor.GenerateLevel();

        // The queue stops at its first gap, so the 5 in slot 4 is lost.
        Assert.Equal([9, 3], Level.generatedLevelDef!.shootQueue);
        Assert.Equal([4, 2], Level.extraColorBubbles);
        // Board colour first, then extras, then queue. Colour 9 is left out, and alone it gave the
        // fallback 1.
        Assert.Equal([7, 4, 2, 3], Level.generatedLevelDef.bubbleColors);
        Assert.False(Game.Sees("ApplyQueueButton"));
    }
}
