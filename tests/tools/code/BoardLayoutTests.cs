using System.Text.RegularExpressions;
using Morva.Tools;

namespace Morva.Tests;

/// <summary>
/// Holds the architecture notes' table of the kinds of bubble to the board's folders, so that a kind that gets a folder
/// of its own, or loses one, is found in the table as it is on the disk.
/// </summary>
public sealed partial class BoardLayoutTests
{
    [Fact]
    public void TheTableOfKindsNamesEachFolderOfAKindAndNoOther()
    {
        string[] table = [.. File.ReadLines(Repository.PathOf("docs/architecture.md"))
            .Where(line => line.StartsWith('|'))
            .SelectMany(line => KindFolder().Matches(line).Select(match => match.Groups[1].Value))
            .Distinct()
            .Order()];
        string[] folders = [.. Directory.GetDirectories(Repository.PathOf("src/game/bubble_board/kinds"))
            .Select(Path.GetFileName)
            .Order()!];

        Assert.NotEmpty(folders);
        Assert.Equal(folders, table);
    }

    [GeneratedRegex(@"`kinds/([a-z_]+)`")]
    private static partial Regex KindFolder();
}
