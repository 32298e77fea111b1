using Morva.BubbleEditorNS.UINS;
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class EditorContentTests
{
    [Fact]
    public void EveryShippedQueueFitsTheInfoPanel()
    {
        using var game = new Driver().Launch();
        game.Until(() => LevelManager.Instance.m_isLevelLoaded);

        int longest = LevelManager.Instance.GetMainLevelInfo()!.levels
            .Max(level => (level.levelDef as BubbleLevelDef)!.shootQueue.Length);

        Assert.InRange(longest, 1, EditorInfoPanel.kQueueSlots);
    }
}
