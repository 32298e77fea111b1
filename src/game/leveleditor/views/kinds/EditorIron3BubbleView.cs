using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A studded ball of iron.</summary>
public sealed class EditorIron3BubbleView() : EditorBubbleView(BubblePrefab.Type.Iron3, "iron3");
