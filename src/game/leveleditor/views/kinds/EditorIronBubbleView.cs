using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A ball of iron.</summary>
public sealed class EditorIronBubbleView() : EditorBubbleView(BubblePrefab.Type.Iron, "iron");
