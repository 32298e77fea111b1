using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>A level, and where its text is.</summary>
public sealed class LevelSource(int number, string title, SourceLine heading)
{
    /// <summary>The level's place in its group, counted from 1.</summary>
    public int Number => number;

    /// <summary>The designer's name for the level; the game does not show it.</summary>
    public string Title => title;

    public SourceLine Heading => heading;

    /// <summary>What the board draws, in a word, which no other level may draw; the game does not show it.</summary>
    public string? Subject { get; set; }

    public BubbleLevelDef Def { get; } = new();

    /// <summary>The line of each setting, by its keyword.</summary>
    public Dictionary<string, SourceLine> SettingLines { get; } = [];

    /// <summary>The line of each of the board's rows, by its y.</summary>
    public Dictionary<int, SourceLine> RowLines { get; } = [];
}
