/*
 * Defines a command that reads the campaign, runs four checks on it and prints what they find.
 * LevelCheck gets the levels of each group, the other three only the main group. Findings go to
 * the error stream and the summary to standard output.
 */
using System.CommandLine;

namespace Morva.Tools;

/// <summary>"levels": checks every level, and the campaign as a whole.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        var command = new Command("levels", "Checks the levels, and reports each mistake with its file and line");
        command.SetAction(_ =>
        {
            var library = Campaign.Read();
            var levels = library.Main;
            using var game = new Driver().StartHost();
            // Without a config the list is empty, and the checks still run.
            var explanations = GameDataConfig.DefaultInstance.GetConfig()?.bubbleGame.bubbleExplainList ?? [];
            List<string> mistakes =
            [
                .. library.Groups.Values.SelectMany(group => group).SelectMany(LevelCheck.Of),
                .. CampaignCheck.Of(levels, explanations),
                .. FreshnessCheck.Of(levels, explanations),
                .. SubjectCheck.Of(levels),
            ];
            mistakes.ForEach(Console.Error.WriteLine);
            // This must follow the printing, since it takes the warnings out of the list; the
            // count of mistakes and the exit code then ignore them.
            int warnings = mistakes.RemoveAll(FreshnessCheck.IsWarning);
            Console.WriteLine(
                $"{levels.Count} levels, {levels.Count(level => level.Def.gemCount > 0)} with gems, "
                + $"{levels.Count(level => level.Def.isHard)} hard; {mistakes.Count} mistakes, "
                + $"{warnings} warnings on levels still to be redrawn.");
            return mistakes.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
