namespace Morva;

/// <summary>The start-up scene's place for the winning streak, which no feature keeps.</summary>
public sealed class BattleRecordSystem : Singleton<BattleRecordSystem>;
