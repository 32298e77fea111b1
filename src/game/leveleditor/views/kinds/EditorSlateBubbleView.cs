using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A stone bar across three cells.</summary>
public sealed class EditorSlateBubbleView() : EditorBubbleView(BubblePrefab.Type.Slate, "slate")
{
    protected override void OnConstruct() => m_transform.LocalRotation = HexGrid.kDegreesPerStep * m_def.rotation;
}
