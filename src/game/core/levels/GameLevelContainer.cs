namespace Morva;

/// <summary>One group of levels in the bundle.</summary>
public sealed class GameLevelContainer
{
    public List<LevelDefBaseScriptableObject> m_levels = [];

    /// <summary>The name of the group.</summary>
    public string m_levelName = "";
}
