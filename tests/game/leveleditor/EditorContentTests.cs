/*
 * Holds the level editor against the shipped levels, so that new content which outgrows the editor
 * fails here. Both tests take the levels from the running LevelManager, which is why each launches
 * a Driver of its own first.
 */
using Morva.BubbleEditorNS;
using Morva.BubbleEditorNS.UINS;
using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tests;

public sealed class EditorContentTests
{
    [Fact]
    public void TheInfoPanelHasASlotForEachShotOfTheLongestShippedQueue()
    {
        using var game = new Driver().Launch();
        game.Until(() => LevelManager.Instance.m_isLevelLoaded);

        int longest = LevelManager.Instance.GetMainLevelInfo()!.levels
            .Max(level => (level.levelDef as BubbleLevelDef)!.shootQueue.Length);

        // Equality makes a queue that is too long for the panel fail, and a slot that no level
        // needs as well.
        Assert.Equal(EditorInfoPanel.kQueueSlots, longest);
    }

    [Fact]
    public void EveryShippedLevelCopiesIntoTheEditorWhole()
    {
        using var game = new Driver(new LaunchOptions(IsDev: true));
        BubbleEditorScene editor = game.LaunchEditor();
        List<LevelItemData> levels = LevelManager.Instance.GetMainLevelInfo()!.levels;
        foreach ((int index, LevelItemData level) in levels.Index())
        {
            editor.CreateLevel(0, new LevelName(LevelName.kMainGroup, index));
            game.UntilEditing();

            var shipped = (BubbleLevelDef)level.levelDef;
            List<BubbleDef> copied = [.. editor.m_board.m_storage.m_bubbles.Select(bubble => bubble.def)];
            // The index stands on both sides only so that a failure shows which level differs.
            // Comparing the JSON covers the stored fields and the order of the bubbles.
            Assert.Equal((index, RecordJson.ToJson(shipped.bubbles)), (index, RecordJson.ToJson(copied)));
        }
    }
}
