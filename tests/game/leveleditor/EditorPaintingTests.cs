/*
 * Checks how mouse input and the chosen tool change the board: painting, scrolling, turning,
 * copying, deleting, covering, saving, zooming and folding the panel. The constructor launches the
 * editor for each test. Most steps go through real clicks on tools and on the pixel of a cell,
 * while a few call the editor directly to reach cells or states that clicks would make awkward.
 * Results are read from the stored definitions, the look of a cell or the position of a view.
 */
using Morva.BubbleEditorNS;
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.Tests;

public sealed class EditorPaintingTests : EditorTest
{
    private static readonly Cell s_cell = new(0, 2);

    public EditorPaintingTests() => Game.LaunchEditor();

    private static int LastRow => Editor.m_board.m_storage.m_topRowY;

    [Theory]
    [InlineData(20)]
    [InlineData(1)]
    public void AClickPaintsADragScrollsAndAControlDragPaintsEachCellOnce(int framesOfStroke)
    {
        Vector2 before = Pixel(0, 0);
        Game.Drag(Pixel(0, 4), Pixel(0, 3));
        Game.Wait(3);
        Assert.Empty(Defs);
        Assert.True(Pixel(0, 0).Y < before.Y - 20);

        Game.Key(Keys.LeftControl, down: true);
        before = Pixel(0, 0);
        Game.Drag(Pixel(-2, 8), Pixel(2, 8), framesOfStroke);
        Game.Key(Keys.LeftControl, down: false);
        Game.Click(Pixel(0, 7));

        Assert.Equal([new(-2, 8), new(-1, 8), new(0, 8), new(1, 8), new(2, 8), new(0, 7)], Defs.Select(def => def.pos));
        // Five cells of the stroke and one click make six paint messages, so a cell the pointer
        // rests on for several frames isn't painted again.
        Assert.Equal(6, Game.Lines.Count(line => line.Message.StartsWith("Paint to")));
        Assert.Equal(before.Y, Pixel(0, 0).Y, tolerance: 0.01);
    }

    [Fact]
    public void OnlyCellsBetweenTheWallsTakeABubble()
    {
        Game.Paint("WoodBubble", new Cell(-5, 0), new Cell(5, 0), new Cell(4, 1));
        // Odd rows lie half a cell to the right and hold one bubble fewer, columns -5 to 4. The
        // click lands just left of the centre of (5, 1), which is therefore outside.
        Game.Click(Pixel(5, 1) - new Vector2(5, 0));
        // A slate is wider than one cell and doesn't fit here, so the wood already at (5, 0) must
        // survive.
        Game.Paint("SlateBubble", new Cell(5, 0));

        Assert.Equal([Kind.Wood, Kind.Wood, Kind.Wood], Defs.Select(def => def.prefabType));
        Assert.Contains(Game.Lines, line => line.Message == "outside (5, 1)");
    }

    [Fact]
    public void ASlateTurnsWhereItFitsAndGoesWhole()
    {
        Game.Paint("WoodBubble", new Cell(0, 3));
        Game.Paint("SlateBubble", s_cell);
        // The brush touches (1, 2), a cell the slate covers beside its own position. After the
        // turn to 60 degrees it covers (-1, 1), (0, 2) and (0, 3), which pushes out the wood and
        // makes row 3 the last one.
        Game.Paint("RotationBrush", new Cell(1, 2));
        Assert.Equal((1, 60f, 3), (Assert.Single(Defs).rotation, At(0, 3)!.view!.Node.LocalRotation, LastRow));

        // Painting over one covered cell removes the whole slate, so the last row falls back from
        // 3 to 1.
        Game.Paint("IronBubble", new Cell(-1, 1));
        Assert.Equal((Kind.Iron, 1), (Assert.Single(Defs).prefabType, LastRow));

        // Upright at the wall, it has no room to lie down again.
        Editor.CreateBubble(new Cell(4, 5), new BubbleDef { prefabType = Kind.Slate, rotation = 2 });
        Game.Paint("RotationBrush", new Cell(4, 5));
        Assert.Equal(2, At(4, 5)!.def.rotation);

        // (4, 6) is covered by the slate positioned at (4, 5). Deleting there removes it whole,
        // and the empty board reports the invalid row.
        Game.Paint("DeleteBrush", new Cell(-1, 1), new Cell(4, 6));
        Assert.Equal(BubbleStorage.kInvalidRowY, LastRow);
    }

    [Fact]
    public void TheRightButtonCopiesAndTheMiddleOneDeletes()
    {
        Game.Paint("Color3", s_cell);
        Game.Paint("WingProperty", s_cell);
        Game.Click("RotationBrush");
        // The right click takes colour and wings together into the brush, replacing the chosen
        // rotation tool. That is why the last click can paint the copy after the source has been
        // deleted.
        Game.Click(Pixel(0, 2), MouseButton.Right);
        Game.Click(Pixel(0, 2), MouseButton.Middle);
        Game.Click(Pixel(3, 4));

        Assert.Equal(new Cell(3, 4), Assert.Single(Defs).pos);
        Assert.Equal("green wings_0", Look(3, 4));
    }

    [Theory]
    [InlineData("ColorBubble Color4", "blue")]
    [InlineData("GemCollectBubble Color4", "gem_blue")]
    [InlineData("ChameleonBubble Color4", "chameleon_blue")]
    [InlineData("IronBubble Color4", "iron")]
    [InlineData("Color2 SecondColorBrush", "pigment_yellow yellow")]
    [InlineData("Color2 SecondColorBrush Color5", "pigment_violet yellow")]
    [InlineData("Color2 SecondColorBrush Color2", "yellow")]
    [InlineData("ColorBubble BlockerProperty", "lid_0 red")]
    [InlineData("ColorBubble BlockerProperty BlockerProperty", "lid_4 red")]
    [InlineData("ColorBubble BlockerProperty BlockerProperty BlockerProperty", "red")]
    [InlineData("WoodBubble CloudedProperty SpiderWebProperty CloudedProperty", "web wood")]
    [InlineData("IronBubble CloudedProperty BlockerProperty TimboProperty", "iron nail")]
    [InlineData("ChangingColorBubble FireElfProperty", "carried_elf color_change_0 red")]
    [InlineData("ClosedBlackHoleBubble", "black_hole_closed")]
    public void ToolsUsedInTurnOnOneCellShow(string tools, string look)
    {
        foreach (string tool in tools.Split(' '))
        {
            Game.Paint(tool, s_cell);
        }

        Assert.Equal(look, Look(0, 2));
    }

    [Fact]
    public void CoversCanBeHiddenUntilAPropertyIsChosen()
    {
        // No tool has been chosen yet, so this click paints with the editor's starting brush and
        // gives the cloud something to cover.
        Game.Click(Pixel(0, 2));
        Game.Paint("CloudedProperty", s_cell);
        Game.Click("CoverButton");
        // The button's caption names what it would do next: it now offers to show the cover layer,
        // and once covers are back it offers to hide it.
        Assert.Equal((false, true, true), (Game.Sees("bubbles/cloud"), Game.Sees("Base"), Game.Sees("显示覆盖层")));

        Game.Click("WingProperty");
        Assert.Equal((true, true), (Game.Sees("bubbles/cloud"), Game.Sees("隐藏覆盖层")));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(6, 0)]
    public void SavingRenumbersTheRowsAndLeavesThePictureWhereItIs(int row, int renumbered)
    {
        Game.Click("WoodBubble");
        Editor.m_brushManager.Paint(new Cell(1, row));
        Command("ZoomInButton");
        Node view = At(1, row)!.view!.Node;
        Vector2 drawnAt = view.Position;

        Game.Click("SaveButton");
        Game.Wait(1);

        Assert.Equal(new Cell(1, renumbered), Assert.Single(Defs).pos);
        Assert.True(Vector2.Distance(drawnAt, view.Position) < 0.001f);
        // Clicking where the bubble is drawn must still find it, which proves that the mapping
        // from position to cell moved along with the row numbers.
        Editor.OnBoardClick(MouseButton.Middle, drawnAt);
        Assert.Empty(Defs);
    }

    [Fact]
    public void ZoomHasThreeStepsAndZoomingOutFurtherCentresTheBoard()
    {
        Vector2 home = Pixel(0, 0);
        List<float> scales = [];
        foreach (string way in (string[])["In", "In", "In", "Out", "Out"])
        {
            Command($"Zoom{way}Button");
            scales.Add(MathF.Round(Editor.m_board.GetBoardScale(), 2));
        }

        // The board is already at scale 1 but dragged off its place, so the next step out can't
        // shrink it and brings it home instead.
        Game.Drag(Pixel(0, 4), Pixel(0, 2));
        Command("ZoomOutButton");

        // Each step multiplies by the square root of three, and a third step in stays at 3.
        Assert.Equal([1.73f, 3, 3, 1.73f, 1], scales);
        Assert.True(Vector2.Distance(home, Pixel(0, 0)) < 0.01f);
    }

    [Fact]
    public void FoldingFreesTheBoardAndIsRemembered()
    {
        // This point lies on the unfolded panel, so the click must not reach the board behind it.
        Game.Click(Pixel(0, -4) with { X = 4 });
        Assert.Empty(Defs);

        Command("隐藏面板");
        Game.Click(Pixel(0, -6));
        Assert.Single(Defs);

        Game.Restart();
        Game.SettleOnMap();
        Game.OpenEditor();
        // After the restart the panel offers to be shown again, and its tools have no place to
        // click.
        Assert.Equal((true, null), (Game.Sees("显示面板"), Game.PlaceToClick("WoodBubble")));
    }
}
