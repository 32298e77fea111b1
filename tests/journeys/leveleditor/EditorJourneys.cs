/*
 * Drives the level editor through its buttons, from painting and saving to file handling and test
 * plays. PaintEverything fills a board with one bubble per tool or state, and both tests use it as
 * their sample. Boards are compared as JSON text, so a change in any stored field shows up. Leave
 * returns to the map, from where the tests go on to reopen the editor or start a normal level.
 */
using Morva.BubbleEditorNS;
using Morva.BubbleEditorNS.UINS;
using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>The editor with the game's own levels.</summary>
public sealed class EditorJourneys() : EditorTest(shippedLevels: true)
{
    [Fact]
    public void ADesignerPaintsEverythingFindsItAgainAndTidiesTheFiles()
    {
        Game.LaunchEditor();
        PaintEverything();
        Game.Click("SaveButton");
        (string name, string board) = (Level.name, RecordJson.ToJson(Defs));
        Assert.Equal(27, Defs.DistinctBy(def => def.prefabType).Count());
        // Once places are ignored, no two bubbles may be equal. A tool or brush stroke without a
        // stored effect would produce a twin and lower the distinct count.
        Assert.Equal(Defs.Count, Defs.Select(WithoutPlace).Distinct().Count());

        Game.Restart(Clock.Now.AddHours(1));
        Game.SettleOnMap();
        Game.OpenEditor();
        Assert.Equal((name, board), (Level.name, RecordJson.ToJson(Defs)));

        Game.CopyGameLevel(3);
        // Level 3 is looked up as index 2 because indexes start at zero.
        var shipped = (BubbleLevelDef)LevelManager.Instance.GetLevel(new LevelName(LevelName.kMainGroup, 2))!.levelDef;
        Assert.Equal(RecordJson.ToJson(shipped.bubbles), RecordJson.ToJson(Defs));
        Game.Click("SaveButton");
        string copy = Level.name;
        Game.Click("FileButton");
        // Answering no keeps the old name, which is why the next call can still find the row by
        // it.
        Rename(copy, "Never", "NoButton");
        Rename(copy, "Copy", "YesButton");
        Rename(name, "All", "YesButton");
        // Copy is the level open in the editor, and its row does not allow deletion.
        Assert.False(RowOf("Copy")!.FindNode("DeleteButton")!.Get<Button>().Interactable);

        // The board lies behind both panels, and must not be painted through them.
        int bubbles = Defs.Count;
        Game.Click(new Vector2(10, Screen.Height - 10));
        ClickInRow("All", "DeleteButton");
        Game.Until("确定要删除All?");
        Game.Click(new Vector2(10, Screen.Height - 10));
        Game.Click("NoButton");
        // Both files are still there after the no, and neither click beside the panels added a
        // bubble.
        Assert.Equal((2, bubbles), (Files.Length, Defs.Count));

        ClickInRow("All", "DeleteButton");
        Game.Click("YesButton");
        Assert.Null(RowOf("All"));
        Command("CloseButton");
        Assert.True(Game.Sees("Copy"));

        Game.Click(Pixel(0, 8));
        Leave();
        Game.OpenEditor();
        // Nothing was saved after the click at (0, 8), so the level comes back with the earlier
        // bubble count. Of the two files only Copy is left.
        Assert.Equal(("Copy", bubbles, 1), (Level.name, Defs.Count, Files.Length));
    }

    [Fact]
    public void TestPlaysRunAtEachWidthAndTheGamesOwnLevelsStayAtEleven()
    {
        Game.LaunchEditor();
        PaintEverything();
        BubbleGame? loaded = BubbleSceneManager.s_bubbleGame;
        foreach (int width in (int[])[11, 21, 51])
        {
            if (width != Level.cellNumberInRow)
            {
                Game.SetBoardWidth(width);
            }

            // Columns are centred on 0, so width / 2 is the last one: 5, 10 and 25 for the three
            // widths. PaintEverything stays within -4 to 2, which leaves this cell free.
            var corner = new Cell(width / 2, 10);
            Game.Paint("Color4", corner);
            string board = RecordJson.ToJson(Defs);
            Game.Click("PlayButton");
            Game.UntilPlayable();

            Assert.Null(BubbleEditorSceneManager.s_scene);
            // Width 11 plays in the game scene that was already loaded, while the wider boards get
            // another instance.
            Assert.Equal((width, width == 11), (Board.sNumberCellInRow, BubbleGame.Instance == loaded));
            Assert.Equal((byte)4, BubbleGame.Instance.m_board.GetBubble(corner)?.def.color);

            Game.Key(Keys.Escape);
            Game.Click("HomeButton");
            Game.UntilEditing();
            // The editor must return with its own width and the same bubbles, whatever happened
            // during the test play.
            Assert.Equal((width, board), (Level.cellNumberInRow, RecordJson.ToJson(Defs)));
        }

        Leave();
        Game.Click("StartButton");
        Game.DismissUntil(LevelPlay.IsPlayable, "PlayButton");
        // The row width is static and was last set to 51 by a test play, so a normal level has to
        // set it back.
        Assert.Equal(11, Board.sNumberCellInRow);
    }

    private static string WithoutPlace(BubbleDef def)
    {
        // The place is cleared on a clone, because the bubble passed in belongs to the board being
        // edited.
        BubbleDef copy = def.Clone();
        copy.pos = default;
        return RecordJson.ToJson(copy);
    }

    /// <summary>
    /// Each bubble of the tool bar, each property on a plain bubble, and each state that a brush sets, on a cell of its
    /// own, so that every stored field of a bubble takes a value other than its first.
    /// </summary>
    private void PaintEverything()
    {
        // Every other cell, so that the slate covers no neighbour.
        var cells = new Queue<Cell>(
            Enumerable.Range(0, 11).SelectMany(row => new[] { -4, -2, 0, 2 }.Select(x => new Cell(x, row))));
        foreach (EditorToolBubbleItem item in Editor.m_toolView.m_bubbleBarView.m_bubbleItems)
        {
            Game.Paint(item.Node.Name, cells.Dequeue());
        }

        foreach (EditorToolPropertyItem item in Editor.m_toolView.m_propertyBarView.m_propertyItems)
        {
            // Peek keeps the cell in the queue, so that the property lands on the plain bubble
            // just painted there.
            Game.Paint("ColorBubble", cells.Peek());
            Game.Paint(item.Node.Name, cells.Dequeue());
        }

        PaintInTurn(cells.Dequeue(), "ColorBubble", "BlockerProperty", "BlockerProperty");
        PaintInTurn(cells.Dequeue(), "ColorBubble", "Color5", "SecondColorBrush");
        PaintInTurn(cells.Dequeue(), "ChameleonBubble", "Color6");
        PaintInTurn(cells.Dequeue(), "DirectionalLaserBubble", "RotationBrush", "RotationBrush");
        // The queue holds 11 rows of 4, or 44 cells. With more than one further tool Dequeue
        // throws on an empty queue, and each new tool also changes this count.
        Assert.Equal(43, Defs.Count);
    }

    /// <summary>
    /// The order of the tools matters, as each acts on what the ones before it left in the cell. A
    /// repeated brush steps the bubble on to a further state.
    /// </summary>
    private void PaintInTurn(Cell cell, params string[] tools)
    {
        foreach (string tool in tools)
        {
            Game.Paint(tool, cell);
        }
    }

    private void Rename(string level, string newName, string answer)
    {
        ClickInRow(level, "RenameButton");
        Game.Fill("NameField", newName);
        Game.Click(answer);
        // The file panel has to be open. Waiting until it is idle lets the next step look up rows
        // by their new names.
        Game.Until(() => !Game.Find<EditorFilePanel>()!.IsBusy());
    }

    private void Leave()
    {
        Game.Click("InfoButton");
        Game.Click("ExitEditorButton");
        Game.Until(() => BubbleEditorSceneManager.s_scene == null);
        Game.SettleOnMap();
    }
}
