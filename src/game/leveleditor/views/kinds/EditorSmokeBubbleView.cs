using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The source of a cloud of smoke, without the cloud.</summary>
public sealed class EditorSmokeBubbleView() : EditorBubbleView(BubblePrefab.Type.Smoke, "smoke");
