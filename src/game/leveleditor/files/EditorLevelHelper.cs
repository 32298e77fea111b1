using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Works out which colours a level uses.</summary>
public static class EditorLevelHelper
{
    /// <summary>The first and second colours that the bubbles have, each once, in increasing order.</summary>
    public static List<byte> CalculateBubbleColor(IEnumerable<BubbleDef> bubbles, bool includeRandom) =>
    [
        .. bubbles
            .SelectMany(bubble => new[] { bubble.color, bubble.extraPigment })
            .Where(color => color != BubbleDef.kNoColorIndex && (includeRandom || !IsRandom(color)))
            .Distinct()
            .Order(),
    ];

    /// <summary>The colours that a level deals: the board's, then the extra ones, then those of its queue.</summary>
    public static List<byte> GetBubbleColors(EditorLevelData levelData, bool includeShootQueue) =>
    [
        .. CalculateBubbleColor(levelData.bubbles, includeRandom: false)
            .Union(levelData.extraColorBubbles)
            .Union(includeShootQueue ? levelData.shootColorQueue : [])
            .Where(color => !IsRandom(color)),
    ];

    private static bool IsRandom(byte color) => color == BubbleDef.kRandomColorIndex;
}
