using Morva.BubbleEditorNS;
using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tests;

/// <summary>A development build with three small levels, from which a test opens the level editor.</summary>
public abstract class EditorTest : DrivenTest
{
    protected EditorTest() : this(shippedLevels: false)
    {
    }

    /// <param name="shippedLevels">Whether the game keeps its own levels in place of the three small ones.</param>
    protected EditorTest(bool shippedLevels) : base(new LaunchOptions(IsDev: true))
    {
        if (shippedLevels)
        {
            return;
        }

        BubbleLevelDef third = LevelSketch.OneShot;
        (third.ballCount, third.isHard, third.scores) = (17, true, [10, 20, 30]);
        (third.shootQueue, third.bubbleColors) = ([1, 1, 4], [6, 1, 4]);
        Game.WithLevels(LevelSketch.OneShot, LevelSketch.OneShot, third);
    }

    protected static BubbleEditorScene Editor => EditorSteps.Editor;

    protected static EditorLevelData Level => Editor.m_levelData!;

    protected static List<BubbleDef> Defs => [.. Editor.m_board.m_storage.m_bubbles.Select(bubble => bubble.def)];

    protected string[] Files => Directory.GetFiles(Game.PathOf("BubbleEditor"));

    protected static Bubble? At(int x, int y) => Editor.m_board.m_storage.GetBubble(new Cell(x, y));

    protected static Vector2 Pixel(int x, int y) => EditorSteps.PixelOf(new Cell(x, y));

    /// <summary>The names of the pictures that a bubble shows.</summary>
    protected static string Look(int x, int y) => string.Join(' ', At(x, y)!.view!.Node
        .FindAllBelow<WorldSprite>(includeInactive: false)
        .Select(layer => Path.GetFileName(layer.Sprite!.Name))
        .Order());

    protected void WriteFile(string name, string text)
    {
        Directory.CreateDirectory(Game.PathOf("BubbleEditor"));
        File.WriteAllText(Game.PathOf($"BubbleEditor/{name}"), text);
    }

    /// <summary>Clicks a command, and waits until the editor has carried it out.</summary>
    protected void Command(string button)
    {
        Game.Click(button);
        Game.UntilEditing();
    }

    /// <summary>In the open file panel: clicks a button in the row of the level of that name.</summary>
    protected void ClickInRow(string level, string button)
    {
        Game.Until(() => RowOf(level) != null);
        Game.Click(RowOf(level)!.FindNode(button)!);
    }

    protected static Node? RowOf(string level) => Scenes.FindAll<BubbleEditorNS.UINS.EditorFileNS.EditorFile_Row>()
        .Find(row => row.m_levelName.Text == level)?.Node;
}
