namespace Morva.BubbleEditorNS;

/// <summary>The editor's colour table, from colour 1 to colour 9.</summary>
public sealed record BubbleColorDefScriptableObject(List<BubbleColorDef> colorDef);
