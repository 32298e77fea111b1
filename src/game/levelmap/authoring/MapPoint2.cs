using Morva.LevelMapNS;

namespace Morva.LevelMapGeneration2NS;

/// <summary>A point placed with <see cref="LevelMapGeneration2"/>.</summary>
public sealed class MapPoint2 : MapLayoutPoint;
