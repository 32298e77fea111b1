using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The bomb booster, lying on the board.</summary>
public sealed class EditorBigBombBubbleView() : EditorBubbleView(BubblePrefab.Type.BigBomb, "big_bomb");
