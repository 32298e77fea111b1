using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A ball of wood.</summary>
public sealed class EditorWoodBubbleView() : EditorBubbleView(BubblePrefab.Type.Wood, "wood");
