/*
 * Takes pictures of the tutorials by playing levels up to the moment each one shows. Draw launches
 * a fresh game for each control and booster tutorial, then keeps the last of those games and opens
 * the bubble explanations in it one after another. The picture names must match those that Pages
 * lists.
 */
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

    private static readonly (int Level, string State)[] s_boosters =
        [(6, ".bomb"), (8, ".fireball"), (10, ".rainbow"), (12, ".lightning")];

    public IEnumerable<string> Pages =>
    [
        nameof(Tutorial_Swipe), nameof(Tutorial_Reflection), nameof(Tutorial_SwapBubble),
        .. s_boosters.Select(booster => nameof(Tutorial_BoosterExplain) + booster.State),
        .. TutorialPictures.Names.Select(ExplainPage),
    ];

    public void Draw(Gallery gallery)
    {
        Take<Tutorial_Swipe>(level: 1);
        Take<Tutorial_Reflection>(level: 2);
        Take<Tutorial_SwapBubble>(level: 3);
        Driver game = null!;
        foreach (var (level, state) in s_boosters)
        {
            game = Take<Tutorial_BoosterExplain>(level, state);
        }

        // The last booster's tutorial is still open here; it has to be played through before a
        // popup can be opened over the level.
        game.FollowTutorial();
        game.UntilPlayable();

        foreach (string name in TutorialPictures.Names)
        {
            var popup = game.OpenInLevel(Tutorial_BubbleExplain.Create, (panel, level) => panel.Show(level, name));
            game.Wait(0.5f);
            gallery.Take(ExplainPage(name));
            // Closed at once, so that this popup is gone before the next one opens.
            popup.ClosePanel(instant: true);
        }

        Driver Take<T>(int level, string state = "") where T : TutorialPanel
        {
            // The board is repeated so that the wanted number exists: for level 6 the campaign is
            // six copies, and the sixth is launched.
            var game = gallery.NewGame().WithLevels(Enumerable.Repeat(LevelSketch.Parse(kBoard, queue: "rg"), level));
            game.LaunchLevel(level);
            game.Until<T>();
            game.Wait(1.1f);
            gallery.Take(typeof(T).Name + state);
            return game;
        }
    }

    private static string ExplainPage(string name) => $"{nameof(Tutorial_BubbleExplain)}.{name}";
}
