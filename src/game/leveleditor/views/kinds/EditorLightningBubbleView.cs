using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bolt that clears its row.</summary>
public sealed class EditorLightningBubbleView() : EditorBubbleView(BubblePrefab.Type.Lightning, "lightning");
