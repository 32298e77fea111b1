namespace Morva.Tools;

/// <summary>A line of a level file, counted from 1.</summary>
public readonly record struct SourceLine(string File, int Number)
{
    /// <summary>Words a mistake as compilers do, so that the build and editors lead to the line.</summary>
    public string Report(string mistake) => $"{File}({Number}): error: {mistake}";
}
