namespace Morva;

/// <summary>Everything in a level bundle. The first group is the main one.</summary>
public sealed class LevelBundleInfo
{
    /// <summary>Tells one packing of the levels from another.</summary>
    public string guid = "";

    public List<GameLevelContainer> levels = [];
    public string packDate = "";
}
