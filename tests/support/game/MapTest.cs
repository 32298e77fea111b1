using Morva.LevelMapNS;

namespace Morva.Tests;

/// <summary>A whole game on levels that one shot wins, for tests of the map and of the events.</summary>
public abstract class MapTest : DrivenTest
{
    protected static LevelMap Map => MapSteps.Map;

    protected MapTest() => Game.WithOneShotLevels(60);

    protected static DateTime At(string text) =>
        DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text beneath an icon.</summary>
    protected static string CaptionOf(Component icon) => icon.Node.FindBelow<Label>()!.Text;

    /// <summary>Starts the systems for a player at a level, and stops before the map has touched any of them.</summary>
    protected void StartSystems(int level = 2, string date = "2026-12-26 10:00")
    {
        Game.ReachLevel(level).Reset(At(date));
        Game.Launch();
        Game.UntilLoaded();
    }

    protected void RestartSystems(string date)
    {
        Game.Restart(At(date));
        Game.UntilLoaded();
    }
}
