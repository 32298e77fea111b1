/*
 * Shows special bubbles and boosters at work by firing one shot into a small board for each scene
 * and taking pictures at set times. The table s_scenes holds what differs between the scenes, and
 * both Pages and Draw read it, so a new entry is listed and drawn with no other change. For each
 * scene Draw starts a new level through LevelPages.Start, loads the booster if there is one and
 * steps through the moments. A last board, outside the table, is played until its score is high
 * enough for the final picture.
 */
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>The special bubbles at work: a few moments of one turn each.</summary>
public sealed class RulePages : IGalleryPages
{
    /// <summary>
    /// The top of every board. The rows beneath it leave the middle of their last row free for the shot.
    /// </summary>
    private const string kRoof = """
        b b g g v v v g g b b
         b g g y v v y g g b
        o o g y y b y y g o o

        """;

    /// <summary>
    /// Shared by the four booster scenes, which differ only in their booster and their times.
    /// </summary>
    private const string kPlainRows = "o v v b b g g v v o \n . . v y y y y y v . . \n . g g b b r r g g .";

    /// <summary>
    /// Moments have to rise, with a negative one first: Draw only waits forward, so a moment
    /// earlier than the one before it would be pictured without a wait. Names have to be unique, as
    /// the page names are made from them.
    /// </summary>
    private static readonly Scene[] s_scenes =
    [
        new("match", "o r r r r r r r r o \n . b b r r r r v v . . \n . g . . r r . y . .", [0.2f, 1.3f]),
        new("bomb", "o v v b b g g v v o \n . . v y y y y y v . . \n . . ! g * g g b b .", [0.1f, 0.3f]),
        new("laser", "o v v b b g g v v o \n . . v y y y y y v . . \n . g g b > b b g g .", [0.15f]),
        new("tint", "o v v b b g g v v o \n . . v y y y y y v . . \n . . . b % g . . . .", [0.08f, 0.9f]),
        new("spirits", "o v v b b g g v v o \n . . v y y y y y v . . \n . . . b E K g . . .", [0.45f, 1.15f]),
        new("black_hole", "o v v b b g g v v o \n . . v Q y y y Q v . . \n . . + b @ g - . . .", [0.12f]),
        new("wings", "o v v r r r r v v o \n . . . b^ r r g^ . . . . \n . . y^ . r r . . . .", [0.8f, 1.5f]),
        new("wheel", "o v v b b g g v v o \n . b W g y y y g W b . \n . r y . g g . y r .", [0.3f]),
        new("bugs", "o v v b b g g v v o \n . b8 v y y6 y8 y y v6 b . \n . . . . g g . . . .", [0.15f, 0.9f]),
        new("volcano", "o M v b b g g v M o \n . . . y y y y y . . . \n . y y b g g b y y .", [0.2f, 0.47f]),
        new("smoke", "o v v b b g g v v o \n . b Z y y y y y Z b . \n . b b v g g v b b .", [-1, 0.1f]),
        new("cuttlefish", "o v v b b g g v v o \n . . v y y y y y v . . \n . . . . g& b& . . . .", [0.17f, 0.9f]),
        new("covers", "o v( v| b? b g g? S S o \n . . v y~ r# r & I v . . \n . . . = r r ? . . .", [-1, 0.2f, 1.2f]),
        new("big_bomb", kPlainRows, [0.2f], GameItemName.Name.Bomb),
        new("rainbow", kPlainRows, [0.15f], GameItemName.Name.Rainbow),
        new("lightning", kPlainRows, [0.15f], GameItemName.Name.Lightning),
        new("fireball", kPlainRows, [0.08f], GameItemName.Name.Fireball),
    ];

    public IEnumerable<string> Pages =>
    [
        .. s_scenes.SelectMany(scene => scene.Moments.Select((_, index) => PageName(scene, index))),
        nameof(EmitAllBubbleController),
    ];

    public void Draw(Gallery gallery)
    {
        foreach (var scene in s_scenes)
        {
            // The blank line that closes kRoof makes it end in a line break, so a scene's first
            // row becomes the fourth of the board. Without it that row would run on from the
            // third.
            var game = LevelPages.Start(gallery, SmallBoard.Parse(kRoof + scene.Rows));
            if (scene.Booster is { } booster)
            {
                game.LoadBooster(booster);
            }

            float now = 0;
            foreach (var (index, moment) in scene.Moments.Index())
            {
                // Fires at the first moment that is not negative, and not again once HasShot is
                // true. Time is counted from when the bubble has stopped, so its flight is left
                // out.
                if (moment >= 0 && !BubbleGame.Instance.m_levelStatistic.HasShot)
                {
                    game.Shoot(90);
                    game.Until(() => !BubbleGame.Instance.m_bubbleSystem.m_context.isPlayerBubbleMoving);
                }

                game.Wait(MathF.Max(moment - now, 0));
                // A negative moment counts as zero here, or it would lengthen the next wait. For
                // -1, 0.2 and 1.2 the waits are 0, 0.2 and 1 second.
                now = MathF.Max(moment, 0);
                gallery.Take(PageName(scene, index));
            }
        }

        // This board goes without kRoof, and its picture waits for the score to pass 2000 instead
        // of for a set time.
        var won = LevelPages.Start(gallery, SmallBoard.Parse("# = # = # \n . r r ."));
        won.Shoot(90);
        won.Until(() => BubbleGame.Instance.m_bubbleSystem.m_scoreController.m_score > 2000);
        gallery.Take(nameof(EmitAllBubbleController));
    }

    /// <summary>
    /// Counts from one, so index 0 of "match" is "BubbleSystem.match_1". Pages and Draw both build
    /// their names here, which keeps the list and the pictures in step.
    /// </summary>
    private static string PageName(Scene scene, int moment) => $"{nameof(BubbleSystem)}.{scene.Name}_{moment + 1}";

    /// <summary>
    /// A board, and when to picture it: seconds after the shot has landed, or a negative for before it.
    /// </summary>
    private sealed record Scene(string Name, string Rows, float[] Moments, GameItemName.Name? Booster = null);
}
