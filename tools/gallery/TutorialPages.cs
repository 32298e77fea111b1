using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Each tutorial on the level on which it shows, and the explanation of each special bubble.</summary>
public sealed class TutorialPages : IGalleryPages
{
    private const string kBoard = """
        b b b r r r r r b b b
         b b r r y y r r b b
        g g r y y g y y r g g
         g r r y g g y r r g
        . . . . r r r . . . .
        """;

    public void Draw(Gallery gallery)
    {
        Take<Tutorial_Swipe>(level: 1);
        Take<Tutorial_Reflection>(level: 2);
        Take<Tutorial_SwapBubble>(level: 3);
        Take<Tutorial_BoosterExplain>(level: 6, ".bomb");
        Take<Tutorial_BoosterExplain>(level: 8, ".fireball");
        Take<Tutorial_BoosterExplain>(level: 10, ".rainbow");
        var game = Take<Tutorial_BoosterExplain>(level: 12, ".lightning");
        game.FollowTutorial();
        game.UntilPlayable();

        foreach (string name in TutorialPictures.Names)
        {
            var popup = game.OpenInLevel(Tutorial_BubbleExplain.Create, (panel, level) => panel.Show(level, name));
            game.Wait(0.5f);
            gallery.Take($"{nameof(Tutorial_BubbleExplain)}.{name}");
            popup.ClosePanel(instant: true);
        }

        Driver Take<T>(int level, string state = "") where T : TutorialPanel
        {
            var game = gallery.NewGame().WithLevels(Enumerable.Repeat(LevelSketch.Parse(kBoard, queue: "rg"), level));
            game.LaunchLevel(level);
            game.Until<T>();
            game.Wait(1.1f);
            gallery.Take(typeof(T).Name + state);
            return game;
        }
    }
}
