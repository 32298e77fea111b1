namespace Morva;

/// <summary>The base of a level's content. The catalogue only keeps it and hands it on.</summary>
public class LevelDef;
