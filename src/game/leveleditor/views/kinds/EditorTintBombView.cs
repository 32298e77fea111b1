using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bomb of paint.</summary>
public sealed class EditorTintBombView() : EditorBubbleView(BubblePrefab.Type.TintBomb, "tint_bomb");
