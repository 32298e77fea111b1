using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bubble that holds fire elves.</summary>
public sealed class EditorSpiritBubbleView() : EditorBubbleView(BubblePrefab.Type.Spirit, "spirit");
