using Morva.LevelMapNS;

namespace Morva.LevelMapGenerationNS;

/// <summary>A point placed with <see cref="LevelMapGeneration"/>.</summary>
public sealed class MapPoint : MapLayoutPoint;
