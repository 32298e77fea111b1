/*
 * Tests how the editor saves, lists, loads and plays level files in the BubbleEditor folder of the
 * save directory. Most tests write files by hand before Game.LaunchEditor, open the file panel
 * with FileButton, load a row and wait for UntilEditing before they look at the level. They then
 * check three things side by side: what the editor holds, which errors were logged, and that the
 * file on disk was not changed by being read.
 */
using System.Text;
using Morva.BubbleEditorNS;
using Morva.BubbleEditorNS.UINS;
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class EditorFileTests : EditorTest
{
    [Fact]
    public void AReplayedGameNamesItsLevelsAsBeforeYetWritesOverNone()
    {
        string[] SaveANewLevel()
        {
            Game.LaunchEditor();
            Editor.m_fileManager.SaveToFile(new EditorLevelData { name = "new" }, isDefault: false);
            return Files;
        }

        string first = Assert.Single(SaveANewLevel());
        // Moving the file frees its name while keeping its content. The next game can then show
        // that it picks the same name again when nothing is in the way.
        File.Move(first, Game.PathOf("BubbleEditor/aside"));
        Replay();
        Assert.Equal(first, Assert.Single(SaveANewLevel(), name => name.Contains("Level_")));

        Replay();
        // This time the name is taken, so the save has to choose another one, and two level files
        // exist side by side.
        Assert.Equal(2, SaveANewLevel().Count(name => name.Contains("Level_")));

        void Replay()
        {
            Game.Quit();
            // Going back to the same date lets the next game run as the one before it did, so that
            // it arrives at the same file name.
            Game.Reset(Driver.DefaultDate);
        }
    }

    [Fact]
    public void ALevelKeepsOneAsciiFileInTheStoredForm()
    {
        Game.LaunchEditor();
        Game.Click("SaveButton");
        Command("PlayButton");
        // Neither saving nor playing an empty board may leave a file behind.
        Assert.Empty(Files);

        Game.Paint("GemCollectBubble", new Cell(-2, 1));
        Game.Click("SaveButton");
        // Characters beyond the first plane would otherwise be written as escapes, and come back.
        Level.name = "蜂巢 1\U0001F41D";
        Game.Click("SaveButton");

        // The name is a prefix and a lower-case GUID in groups of 8, 4, 4, 4 and 12 digits. Saving
        // twice must still give a single file.
        Assert.Matches("Level_[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", Assert.Single(Files));
        // Each of the two Chinese characters becomes one question mark, and the bee becomes two,
        // as it is a surrogate pair in UTF-16. The expected text is joined into one line, so a
        // line break in the file would fail.
        Assert.Equal(
            $$"""
            {"name":"?? 1??","lastSaveDate":{{Level.lastSaveDate}},"createdDate":{{Level.createdDate}},
            "cellNumberInRow":11,"scores":[1,200,300],"shootCount":20,"shootColorQueue":[],"extraColorBubbles":[],
            "isHard":false,"bubbles":[{"pos":{"x":-2,"y":1},"tags":134217728,"prefabType":25,
            "modifiedAddState":false,"blockerCloseState":false,"blackHoleCloseState":false,"smokeCloseState":false,
            "color":1,"extraPigment":0,"rotation":0,"fragileColor":0}],"isBlackTheme":false,"useCustomBackground":false}
            """.ReplaceLineEndings(""),
            File.ReadAllText(Files[0]));
        Assert.Equal(1, Level.generatedLevelDef!.gemCount);
    }

    [Fact]
    public void OnlyReadableLevelFilesAreListedAndTheRestAreLeftAlone()
    {
        WriteFile("Level_a", """{"name":"a","cellNumberInRow":99,"lastSaveDate":1}""");
        WriteFile("Level_b", """{"name":"b","cellNumberInRow":12,"lastSaveDate":4611686018427387903}""");
        WriteFile("Level_c", """{"name":"c","lastSaveDate":2}""");
        WriteFile("Level_a.old", """{"name":"backup"}""");
        WriteFile("level_d", """{"name":"lower case"}""");
        WriteFile("Level_cut", """{"name":"cut""");
        WriteFile("Level_empty", "");
        // Opening a pipe that nobody writes to can block the reader for good, so the listing has
        // to recognise it before it reads.
        OddFiles.MakePipe(Game.PathOf("BubbleEditor/Level_pipe"));
        Game.LaunchEditor();

        Game.Click("FileButton");

        // Rows run from the later save date to the earlier, 2 before 1. The date of b is beyond
        // the largest tick count of a DateTime, and its row comes last. The widths are adjusted on
        // loading: 99 becomes 51, 12 becomes 13, and a missing one is 11.
        Assert.Equal(
            [("c", 11), ("a", 51), ("b", 13)],
            Game.Until<EditorFilePanel>().m_rowItems
                .Select(row => (row.m_levelName.Text, row.m_levelData.cellNumberInRow)));
        Assert.Single(Game.Errors, error => error.Contains("Level_cut"));
        Assert.Single(Game.Errors, error => error.Contains("Level_pipe is a pipe, not a file"));
        // All eight entries are still in the folder, and the damaged one keeps its text.
        Assert.Equal((8, """{"name":"cut"""), (Files.Length, File.ReadAllText(Game.PathOf("BubbleEditor/Level_cut"))));
    }

    [Fact]
    public void ASaveCutShortLeavesTheLevelAsItWasAndNoSecondOne()
    {
        WriteFile("Level_a", """{"name":"before"}""");
        byte[] after = Encoding.ASCII.GetBytes("""{"name":"after"}""");

        // Only the first step: the new content is written beside the file, and the process dies.
        AtomicFile.StepsToReplace(Game.PathOf("BubbleEditor/Level_a"), after, keepBackup: false).First()();
        Game.LaunchEditor();
        Game.Click("FileButton");

        // The second file is the new content whose replacement never happened; it stays on disk
        // but must not be listed as a level.
        Assert.Equal(2, Files.Length);
        Assert.Equal(["before"], Game.Until<EditorFilePanel>().m_rowItems.Select(row => row.m_levelName.Text));
    }

    [Fact]
    public void ALevelWithFaultyBubblesAndMissingListsOpensAndPlays()
    {
        WriteFile("Level_odd", """
            {"name":"odd","extraColorBubbles":null,"bubbles":[
              {"pos":{"x":0,"y":0},"prefabType":1,"color":2,"extraPigment":40},
              {"pos":{"x":1,"y":0},"prefabType":3}, {"pos":{"x":2,"y":0},"prefabType":77}, null,
              {"pos":{"x":40,"y":0},"prefabType":7}, {"pos":{"x":0,"y":0},"prefabType":8},
              {"pos":{"x":3,"y":0},"prefabType":7}]}
            """);
        Game.LaunchEditor();

        Game.Click("FileButton");
        ClickInRow("odd", "LoadButton");
        Game.UntilEditing();

        // Of the seven entries, only the first and the last stay. The five between them are
        // dropped, among them the one at (40, 0), outside the board, and the second one at (0, 0),
        // whose cell is already taken.
        Assert.Equal((2, "pigment_any yellow", "wood"), (Defs.Count, Look(0, 0), Look(3, 0)));
        // An extra pigment of 40 does not cost the bubble its place; the value is replaced by 9.
        Assert.Equal(9, Defs[0].extraPigment);
        Assert.Equal(4, Game.Errors.Count(error => error.Contains("is left out")));
        Assert.Contains("The bubble at (40, 0) is left out, as it lies outside the board of 11 cells.", Game.Errors);
        Assert.Contains("Cell is not empty (0, 0)", Game.Errors);

        Game.Click("PlayButton");
        Game.Until(() => BubbleSceneManager.s_bubbleGame is { m_gameContext.gameIsStarted: true });
    }

    /// <summary>
    /// In the first case four entries go but only three errors are expected, as 12 occurs twice and
    /// is reported once. In the second case 10 and 0 go, which makes two.
    /// </summary>
    [Theory]
    [InlineData("[12,3,0,255,12]", "[]", new byte[] { 3 }, new byte[0], 3)]
    [InlineData("[]", "[10,4,0]", new byte[0], new byte[] { 4 }, 2)]
    public void NumbersThatAreNoColourAreLeftOutOfTheListsAndTheirPlay(
        string queue, string extra, byte[] keptQueue, byte[] keptExtra, int leftOut)
    {
        // Random bubbles and random second colours are dealt from the level's colours when it is played.
        string bubbles = string.Join(',', Enumerable.Range(-4, 9).Select(x => $$"""
            {"pos":{"x":{{x}},"y":0},"prefabType":1,"color":9},
            {"pos":{"x":{{x}},"y":1},"prefabType":1,"color":{{2 + (x & 1)}},"extraPigment":9}
            """));
        string text = $$"""
            {"name":"odd","shootCount":9,"shootColorQueue":{{queue}},"extraColorBubbles":{{extra}},
            "bubbles":[{{bubbles}}]}
            """;
        WriteFile("Level_odd", text);
        Game.LaunchEditor();
        Game.Click("FileButton");
        ClickInRow("odd", "LoadButton");
        Game.UntilEditing();

        Assert.Equal(keptQueue, Level.shootColorQueue);
        Assert.Equal(keptExtra, Level.extraColorBubbles);
        Assert.Equal(leftOut, Game.Errors.Count(error => error.Contains("Level_odd") && error.Contains("left out")));
        // The numbers are left out of the loaded level only; the file keeps them until somebody
        // saves.
        Assert.Equal(text, File.ReadAllText(Game.PathOf("BubbleEditor/Level_odd")));

        Game.Click("PlayButton");
        Game.UntilPlayable();
        // The lower row of the file alternates between colours 2 and 3, by whether x is even or
        // odd. Together with the kept numbers these are all the colours that a random bubble may
        // be dealt.
        HashSet<byte> colors = [2, 3, .. keptQueue, .. keptExtra];
        var board = BubbleGame.Instance.m_boardManager.m_board.m_bubbles.Select(bubble => bubble.def).ToList();
        // Nine columns, from -4 to 4, in two rows make 18 bubbles, so none was lost on the way
        // into the game.
        Assert.Equal(18, board.Count);
        Assert.All(board, def => Assert.Contains(def.color, colors));
        Assert.All(board, def => Assert.True(def.extraPigment == 0 || colors.Contains(def.extraPigment)));
        Assert.Contains(BubbleGame.Instance.m_turret.GetColorInSlot(0), colors);
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsReportedAndEditingGoesOn()
    {
        // A plain file under the folder's name keeps the folder from being created.
        File.WriteAllText(Game.PathOf("BubbleEditor"), "in the way");
        Game.LaunchEditor();
        Game.Click(Pixel(0, 0));

        Command("SaveButton");

        Assert.Equal(2, Game.Errors.Count(error => error.Contains("BubbleEditor")));
        // The bubble painted before the failed save is still on the board.
        Assert.Single(Defs);
    }

    [Theory]
    [InlineData("painted", "已保存")]
    [InlineData("empty", "空关卡未保存")]
    [InlineData("unwritable", "保存失败")]
    public void TheSaveButtonSaysWhatCameOfIt(string board, string sign)
    {
        if (board == "unwritable")
        {
            File.WriteAllText(Game.PathOf("BubbleEditor"), "in the way");
        }

        Game.LaunchEditor();
        if (board != "empty")
        {
            Game.Click(Pixel(0, 0));
        }

        Command("SaveButton");
        Assert.True(Game.Sees(sign));
        Assert.Equal(board == "painted", Game.Sees("GoodSign"));
        // In the unwritable case the name belongs to a file, so Directory.Exists is false and
        // Files is not read at all.
        Assert.Equal(board == "painted", Directory.Exists(Game.PathOf("BubbleEditor")) && Files.Length == 1);

        // The sign is temporary and has to be gone after two seconds.
        Game.Wait(2);
        Assert.False(Game.Sees(sign));
    }

    [Fact]
    public void AFileOfMoreRowsThanTheEditorHoldsIsLeftAloneWithOneLine()
    {
        string bubbles = string.Join(',', Enumerable.Range(0, 1200).Select(y => $$"""
            {"pos":{"x":0,"y":{{y}}},"prefabType":1,"color":1}
            """));
        string text = $$"""{"name":"tall","bubbles":[{{bubbles}}]}""";
        WriteFile("Level_tall", text);
        Game.LaunchEditor();

        Game.Click("FileButton");
        Assert.Empty(Game.Until<EditorFilePanel>().m_rowItems);
        // The file is refused as a whole, with one error instead of one for each bubble, and gets
        // no row in the panel.
        Assert.Contains(Game.Errors, error => error.Contains("Level_tall") && error.Contains("1200 rows"));
        Assert.Single(Game.Errors);
        Assert.Equal(text, File.ReadAllText(Game.PathOf("BubbleEditor/Level_tall")));
    }

    [Fact]
    public void ALevelTooTallForTheGameIsKeptButNotPlayed_AndALevelWithoutShotsIsGivenSome()
    {
        string bubbles = string.Join(',', Enumerable.Range(0, 450).Select(y => $$"""
            {"pos":{"x":0,"y":{{y}}},"prefabType":1,"color":1}
            """));
        WriteFile("Level_tall", $$"""{"name":"tall","shootCount":-5,"bubbles":[{{bubbles}}]}""");
        Game.LaunchEditor();
        Game.Click("FileButton");
        ClickInRow("tall", "LoadButton");
        Game.UntilEditing();
        // 450 rows fit the editor but exceed the 400 that a game may span, so the level loads in
        // full. The shot count of -5 is replaced by 20.
        Assert.Equal((450, 20), (Defs.Count, Level.shootCount));

        Command("PlayButton");
        Game.Frames(2);

        Assert.True(Game.Sees("无法试玩"));
        Assert.Contains(
            "The level \"tall\" cannot be played, as its bubbles span 450 rows, and a level may span at most 400.",
            Game.Errors);
        // Either there is no game at all or it has been given no level; both count as not played.
        Assert.Null(BubbleSceneManager.s_bubbleGame?.m_gameContext.levelDef);
        // Refusing to play must not cost the level anything: the one file still holds all its
        // bubbles.
        Assert.Equal(450, RecordJson.FromJson<EditorLevelData>(File.ReadAllText(Files.Single())).bubbles.Count);
    }

    [Fact]
    public void ManyBubblesLeftOutAreCountedInOneLine()
    {
        string bubbles = string.Join(',', Enumerable.Repeat("""{"pos":{"x":0,"y":0},"prefabType":1,"color":1}""", 500));
        WriteFile("Level_heap", $$"""{"name":"heap","bubbles":[{{bubbles}}]}""");
        Game.LaunchEditor();
        Game.Click("FileButton");
        ClickInRow("heap", "LoadButton");
        Game.UntilEditing();

        Assert.Single(Defs);
        // The first of the 500 bubbles takes the cell and 499 are refused. The closing line counts
        // 494 of them, which leaves five outside that count, so the log stays short however many
        // bubbles are faulty.
        Assert.InRange(Game.Errors.Count(), 2, 10);
        Assert.Contains("494 more bubbles are left out, 499 in all.", Game.Errors);
    }

    [Fact]
    public void OnlyALevelOfTheCatalogueIsCopied()
    {
        Game.LaunchEditor();
        // The unusual width serves as a mark: a copied level would bring its own width of 11, so
        // finding 21 afterwards shows that none of the three numbers copied anything.
        Game.SetBoardWidth(21);
        Game.Click("FileButton");
        // An empty field, a number below the first level and one past the last are refused, while
        // 3 is copied further down.
        foreach (string number in (string[])["", "0", "4"])
        {
            Game.Fill("LevelNumberField", number);
            Game.Click("CopyLevelButton");
        }

        Command("NewLevelButton");
        Assert.Equal((21, 0), (Level.cellNumberInRow, Defs.Count));

        Game.CopyGameLevel(3);
        Assert.Equal((11, 17, true), (Level.cellNumberInRow, Level.shootCount, Level.isHard));
        Assert.Equal([[1, 1, 4], [6, 4]], new[] { Level.shootColorQueue, Level.extraColorBubbles });
        Assert.Equal([10, 20, 30], Level.scores);
        Assert.Equal(LevelSketch.OneShot.bubbles.Select(def => def.pos), Defs.Select(def => def.pos));
        // The list must hold the very object that is being edited, and only once, so that the
        // panel and the board cannot drift apart.
        Assert.Same(Level, Assert.Single(Editor.m_fileManager.GetAllFiles()));
    }
}
