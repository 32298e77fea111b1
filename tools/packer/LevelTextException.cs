namespace Morva.Tools;

/// <summary>A level file that cannot be read.</summary>
public sealed class LevelTextException(SourceLine line, string mistake) : Exception(line.Report(mistake));
