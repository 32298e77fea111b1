using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A soap bubble.</summary>
public sealed class EditorEmptyBubbleView() : EditorBubbleView(BubblePrefab.Type.Empty, "empty");
