namespace Morva.BubbleEditorNS;

/// <summary>Marks the grid's node and draws nothing; the cells are shown by <see cref="CellGuide"/>.</summary>
public sealed class GridMesh : Component;
