using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>
/// Contact sheets of every level as the player first sees it: the screen once the intro is over and the turret is
/// ready, with only what shows there of the board.
/// </summary>
public sealed class CampaignPages : IGalleryPages
{
    private const float kScale = 0.4f;
    private const int kColumns = 5;
    private const int kLevelsOnSheet = 20;

    private static readonly Cell s_grid = new(kColumns, kLevelsOnSheet / kColumns);

    public IEnumerable<string> Pages => Campaign.Read().Main.Chunk(kLevelsOnSheet)
        .SelectMany(levels => ContactSheet.Pages(SheetName(levels), levels.Length, s_grid));

    public void Draw(Gallery gallery)
    {
        var sources = Campaign.Read().Main;
        foreach (var levels in sources.Chunk(kLevelsOnSheet))
        {
            var stills = Stills(gallery, levels);
            var size = Screen.Size * kScale;
            ContactSheet.Take(gallery, SheetName(levels), levels.Zip(stills), size, s_grid, (entry, cell) =>
            {
                cell.Add(new Image { Sprite = entry.Second, KeepAspect = true });
                var level = entry.First;
                return $"{level.Number} {level.Title}{(level.Def.isHard ? " (hard)" : "")}";
            });
        }
    }

    private static string SheetName(LevelSource[] levels) => $"Levels.{levels[0].Number:000}-{levels[^1].Number:000}";

    /// <summary>Plays the start of each level in one game, as a player who has reached it would see it.</summary>
    private static List<Sprite> Stills(Gallery gallery, LevelSource[] levels)
    {
        var game = gallery.NewGame();
        game.LaunchToEntry();
        var stills = new List<Sprite>();
        foreach (var level in levels)
        {
            var start = new BubbleGameStartParam { levelName = new LevelName(LevelName.kMainGroup, level.Number - 1) };
            if (stills.Count == 0)
            {
                game.EnterLevel(start);
            }
            else
            {
                BubbleGame.Instance.StartGame(start, isRetry: false);
            }

            // Past the tutorials and the goal, as the player would be.
            new Bot(game, level.Number).GetReady();
            game.Wait(0.5f);
            stills.Add(Sprite.Capture(BubbleGame.Instance.m_stage.m_camera));
        }

        return stills;
    }
}
