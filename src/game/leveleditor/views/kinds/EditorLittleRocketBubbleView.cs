using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bubble that holds rockets.</summary>
public sealed class EditorLittleRocketBubbleView() : EditorBubbleView(BubblePrefab.Type.LittleSpirit, "rocket");
