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

    public void Draw(Gallery gallery)
    {
        var sources = Campaign.Read().Main;
        foreach (var levels in sources.Chunk(kLevelsOnSheet))
        {
            var stills = Stills(gallery, levels);
            string name = $"Levels.{levels[0].Number:000}-{levels[^1].Number:000}";
            var size = Screen.Size * kScale;
            var grid = new Cell(kColumns, kLevelsOnSheet / kColumns);
            ContactSheet.Take(gallery, name, levels.Zip(stills), size, grid, (entry, cell) =>
            {
                cell.Add(new Image { Sprite = entry.Second, KeepAspect = true });
                var level = entry.First;
                return $"{level.Number} {level.Title}{(level.Def.isHard ? " (hard)" : "")}";
            });
        }
    }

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
