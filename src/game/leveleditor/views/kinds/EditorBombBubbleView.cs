using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bomb.</summary>
public sealed class EditorBombBubbleView() : EditorBubbleView(BubblePrefab.Type.Bomb, "bomb");
