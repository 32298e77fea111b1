using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bubble that will take a neighbour's colour.</summary>
public sealed class EditorCloneBubbleView() : EditorBubbleView(BubblePrefab.Type.ColorClone, "clone");
