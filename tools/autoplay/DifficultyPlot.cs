/*
 * Draws a file of JSON lines as an SVG picture on standard output. The command's action reads the
 * lines into a list sorted by level, and the drawing relies on that order and on the list not
 * being empty. Shapes are appended back to front, because SVG paints later elements over earlier
 * ones: bands, grid, labels, curve and then dots.
 */
using System.CommandLine;
using System.Text;
using System.Text.Json;

namespace Morva.Tools;

/// <summary>"plot": draws the bot's table as the campaign's difficulty curve.</summary>
internal static class DifficultyPlot
{
    private const int kLeft = 50;
    private const int kTop = 40;
    private const int kWidth = 900;
    private const int kHeight = 260;
    private const int kLevelsBetweenTicks = 25;
    private const string kOrdinaryColor = "#2483f7";
    private const string kHardColor = "#f52f45";

    public static Command CreateVerb()
    {
        var table = new Argument<string>("TABLE") { Description = "A file of the lines that autoplay prints" };
        table.RefuseOptions();
        var command = new Command("plot", "Prints the bot's win rate on each level as an SVG picture") { table };
        command.SetAction(result => Console.Write(Draw(Read(result.GetRequiredValue(table)))));
        return command;
    }

    private static List<LevelTally> Read(string path)
    {
        try
        {
            // The spread runs the lazy query to its end inside the try, so a malformed line is
            // caught below and reported with the path. A file that cannot be opened raises another
            // kind of exception, which passes through.
            List<LevelTally> table = [.. File.ReadLines(path).Select(LevelTally.FromJson).OrderBy(line => line.Level)];
            return table.Count > 0 ? table : throw new JsonException("It is empty.");
        }
        catch (JsonException exception)
        {
            throw new DriveException($"{path} is no table of the bot's: {exception.Message}");
        }
    }

    private static string Draw(List<LevelTally> table)
    {
        // The sort makes this the highest level. It is above zero, as the reader accepts no other,
        // so X can divide by it.
        int last = table[^1].Level;
        var svg = new StringBuilder();
        svg.AppendLine($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {kLeft + kWidth + 20} {kTop + kHeight + 34}"
                 font-family="sans-serif" font-size="12" fill="#444">
            <rect width="100%" height="100%" fill="white"/>
            <text x="{kLeft}" y="22" font-size="14">The bot's wins on each level</text>
            """);
        Band(60, 95, kOrdinaryColor, "ordinary: 60 to 95%", kLeft + kWidth - 260);
        Band(25, 55, kHardColor, "hard: 25 to 55%", kLeft + kWidth - 100);
        for (int percent = 0; percent <= 100; percent += 25)
        {
            svg.AppendLine($"""<path d="M{kLeft} {Y(percent)}h{kWidth}" stroke="#ddd"/>""");
            svg.AppendLine($"""<text x="{kLeft - 6}" y="{Y(percent) + 4}" text-anchor="end">{percent}%</text>""");
        }

        // A table that ends before level 25 gets no labels on this axis.
        for (int level = kLevelsBetweenTicks; level <= last; level += kLevelsBetweenTicks)
        {
            svg.AppendLine($"""<text x="{X(level)}" y="{kTop + kHeight + 20}" text-anchor="middle">{level}</text>""");
        }

        string curve = string.Join(' ', table.Select(line => $"{X(line.Level)},{Y(line.WinPercent())}"));
        svg.AppendLine($"""<polyline points="{curve}" fill="none" stroke="#b9bdd0"/>""");
        foreach (var line in table)
        {
            string color = line.Hard ? kHardColor : kOrdinaryColor;
            svg.AppendLine($"""<circle cx="{X(line.Level)}" cy="{Y(line.WinPercent())}" r="2.4" fill="{color}"/>""");
        }

        return svg.AppendLine("</svg>").ToString();

        // The product comes before the integer division, or each level but the last would land on
        // the left edge. With 300 levels, level 150 lies at 50 + 135000 / 300 = 500.
        int X(int level) => kLeft + kWidth * level / last;

        // SVG's y grows downwards, so a higher percentage gives a smaller number: 0 gives 300, 95
        // gives 53 and 100 gives 40.
        static int Y(int percent) => kTop + kHeight - kHeight * percent / 100;

        // The rectangle starts at its upper edge, which is Y(to). From 60 to 95 it starts at 53
        // and is 144 - 53 = 91 high.
        void Band(int from, int to, string color, string caption, int captionX) => svg.AppendLine($"""
            <rect x="{kLeft}" y="{Y(to)}" width="{kWidth}" height="{Y(from) - Y(to)}" fill="{color}" opacity="0.1"/>
            <text x="{captionX}" y="22" fill="{color}">{caption}</text>
            """);
    }
}
