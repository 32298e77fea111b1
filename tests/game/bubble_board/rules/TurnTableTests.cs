/*
 * Turns each block of a text file into one theory case: a board is drawn, shots are fired straight
 * up, and the outcome is compared with the drawing. The titles feed the theory, and each title
 * looks its block up again in the shared dictionary. Expected and actual boards both become sorted
 * text through Describe, so a failure shows which bubble differs.
 */
using System.Text.RegularExpressions;
using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>Plays the cases of "turns.txt".</summary>
public sealed partial class TurnTableTests : RulesTest
{
    private const string kArrow = "=>";

    /// <summary>
    /// Blank lines part the blocks, and one that starts with a semicolon is skipped. The text
    /// before the first colon is the key, so two equal titles throw here.
    /// </summary>
    private static readonly Dictionary<string, string> s_cases = File
        .ReadAllText(Path.Combine(System.AppContext.BaseDirectory, "bubble_board/rules/turns.txt"))
        .ReplaceLineEndings("\n").Split("\n\n")
        .Where(block => !block.StartsWith(';'))
        .ToDictionary(block => block.Split(':')[0]);

    public static TheoryData<string> Titles => [.. s_cases.Keys];

    [GeneratedRegex(@": shoot (?<shots>.+), score (?<score>\d+)(, (?<left>\d+) left)?\n(?<rows>[\s\S]+)")]
    private static partial Regex CasePattern { get; }

    [Theory]
    [MemberData(nameof(Titles))]
    public void TheShotsLeaveTheBoardAndTheScoreAsDrawn(string title)
    {
        // A row may hold the board before and after, parted by the arrow. The first row decides
        // whether an after is expected, so the others must then have one too.
        var parts = CasePattern.Match(s_cases[title]).Groups;
        var rows = parts["rows"].Value.TrimEnd().Split('\n').Select(row => row.Split(kArrow)).ToList();
        string[] shots = parts["shots"].Value.Split(' ');
        string Picture(int side) => string.Join('\n', rows.Select(sides => sides[side]));

        // One-letter shots are colours and longer ones boosters, so "r Bomb b" queues "r b r". The
        // added r keeps the queue from being empty when boosters alone are fired.
        Play(Picture(0), string.Join(' ', shots.Where(shot => shot.Length == 1).Append("r")));
        foreach (string shot in shots)
        {
            if (shot.Length > 1)
            {
                Game.LoadBooster(Enum.Parse<GameItemName.Name>(shot));
            }

            ShootUp();
        }

        if (rows[0].Length > 1)
        {
            Assert.Equal(Describe(SmallBoard.Parse(Picture(1))), DescribeBoard());
        }

        Assert.Equal(int.Parse(parts["score"].Value), Score);
        // Without a stated number, each shot, boosters included, is taken from Play's default of
        // 20.
        Assert.Equal(parts["left"].Success ? int.Parse(parts["left"].Value) : 20 - shots.Length, ShotsLeft);
        Assert.False(Level.m_gameTarget.m_isTargetCompleted);
    }

    private static string Describe(BubbleLevelDef drawn)
    {
        Array.ForEach(drawn.bubbles, BubbleDefBuilder.Build);
        // The cast to bool? makes a bubble without a bug null, where false means a bug that is no
        // spider.
        return Describe(drawn.bubbles.Select(def =>
            (def, drawn.bugs.Where(bug => bug.Cell == def.pos).Select(bug => (bool?)bug.IsSpider).FirstOrDefault())));
    }

    private static string DescribeBoard() => Describe(Level.m_board.m_bubbles.Select(
        bubble => (bubble.def, bubble.bubbleBug is { } bug ? bug.bugView is BubbleSpiderView : (bool?)null)));

    private static string Describe(IEnumerable<(BubbleDef Def, bool? HasSpider)> bubbles) => string.Join('\n',
        from bubble in bubbles
        let def = bubble.Def
        orderby def.pos.y descending, def.pos.x
        select $"{def.pos} {def.prefabType} {def.color}/{def.extraPigment} {def.tags} shut:{def.blockerCloseState} "
            + $"plus:{def.modifiedAddState} spider:{bubble.HasSpider}");
}
