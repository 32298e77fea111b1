using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A strapped ball of iron.</summary>
public sealed class EditorIron2BubbleView() : EditorBubbleView(BubblePrefab.Type.Iron2, "iron2");
