using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The rainbow booster, lying on the board.</summary>
public sealed class EditorRainbowBubbleView() : EditorBubbleView(BubblePrefab.Type.Rainbow, "rainbow");
