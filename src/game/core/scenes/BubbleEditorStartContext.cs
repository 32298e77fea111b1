namespace Morva;

/// <summary>The start parameter of the level editor, which needs to be told nothing.</summary>
public sealed class BubbleEditorStartContext : GameStartParam;
