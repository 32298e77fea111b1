namespace Morva.SummerPartyNS;

/// <summary>Which parts of the room belong to which level of the event.</summary>
public sealed class RoomModelData : Component
{
    /// <param name="animationDelay">Seconds from the start of the level's unlock to this part's entrance.</param>
    /// <param name="hasIdle">Whether the part loops its idle animation or only holds its first pose.</param>
    /// <param name="part">The part.</param>
    public sealed record PartDef(float animationDelay, bool hasIdle, RoomModelPartRenderer part);

    public sealed record LevelParts(List<PartDef> parts, SoundClip? unlockClip)
    {
        public bool AnyActive() => parts.Exists(def => def.part.Node.ActiveSelf);
    }

    /// <summary>One entry for each level, beginning with level 1.</summary>
    public readonly List<LevelParts> m_levelParts = [];

    private List<RoomModelPartRenderer>? m_parts;

    public List<RoomModelPartRenderer> GetAllParts() =>
        m_parts ??= [.. m_levelParts.SelectMany(level => level.parts).Select(def => def.part)];

    /// <summary>How many levels, from the first on, have a part showing.</summary>
    public int GetCurrentLevel() => m_levelParts.TakeWhile(level => level.AnyActive()).Count();
}
