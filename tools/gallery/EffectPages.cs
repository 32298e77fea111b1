/*
 * Catches short-lived effects by letting the game run for set pauses and taking a numbered picture
 * after each. Draw starts a level for the bursts and another for the rewards, because both helpers
 * reach their effects through BubbleGame.Instance and need a running level. The winning shot
 * starts its own level and waits for events in the game before it counts its pauses. The dog goes
 * through ContactSheet instead, with frozen poses in a grid. The first three share TakeFrames,
 * whose numbering has to agree with the names in Pages.
 */
using Morva.BubbleGameNS;
using Morva.BubbleGameNS.EffectNS;
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.Tools;

/// <summary>Frames from the middle of the bursts, the rewards and the dog's animations.</summary>
public sealed class EffectPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "EffectManager.1", "EffectManager.2", "EffectManager.3", "RewardColorBubbleEffect.1",
        "RewardColorBubbleEffect.2", "RewardBoosterEffect.1", "RewardBoosterEffect.2", "RewardSuperShooterEffect.1",
        "RewardSuperShooterEffect.2", "RewardFireElfEffect.1", "RewardFireElfEffect.2", "BubbleGame.burst.1",
        "BubbleGame.burst.2", "BubbleGame.burst.3", "BubbleGame.burst.4", "BubbleGame.win.1", "BubbleGame.win.2",
        "BubbleGame.win.3", "DogCharacter.1",
    ];

    public void Draw(Gallery gallery)
    {
        DrawBursts(gallery, LevelPages.Start(gallery, LevelSketch.Parse("r r g g b b b y y v v")));
        DrawRewards(gallery, LevelPages.Start(gallery, LevelSketch.Parse(LevelPages.kBoard)));
        DrawWinningShot(gallery);
        DrawDog(gallery);
    }

    private static void DrawBursts(Gallery gallery, Driver game)
    {
        var effects = BubbleGame.Instance.m_bubbleSystem.m_effectManager;
        var board = BubbleGame.Instance.m_board.m_effectContainerTransform;
        // Each entry takes a world position, so that one loop can place them all. PlayChameleon is
        // given a point local to the board's effect container, hence the conversion inside its
        // lambda.
        Action<Vector2>[] bursts =
        [
            at => effects.PlayColorMatchWorld(at, color: 1),
            at => effects.PlayColorMatchWorld(at, color: 3),
            at => effects.PlayChameleon(board.ToLocal(at), color: 5),
            effects.PlayCloneWorld,
            effects.PlayWoodBurstWorld,
            effects.PlayIceBurstWorld,
            effects.PlayCloudBurstWorld,
            effects.PlaySpiderWebBurstWorld,
            effects.PlayInkSplashWorld,
            effects.PlayTimboBurstWorld,
            at => effects.PlaySoapBubbleBurstWorld(at, withSound: true),
            at => effects.PlayBombBurstWorld(at, bigBomb: false),
        ];
        foreach (var (index, burst) in bursts.Index())
        {
            // Twelve bursts fill four columns and three rows, since index / 4 is a whole-number
            // division. Index 0 lands at (-1.95, 2.99) and index 11 at (1.95, 0.39). A thirteenth
            // would start a fourth row at y = -0.91.
            burst(new Vector2(index % 4 - 1.5f, 2.3f - index / 4) * 1.3f);
        }

        effects.PlayLightning(board.ToLocal(new Vector2(0, -1.1f)));
        effects.PlayDirectionalLaser(board.ToLocal(new Vector2(-2.2f, -2)), rotation: 0);
        // The bursts all start before any pause, so the three pictures show them together at about
        // 0.05, 0.15 and 0.3 seconds.
        TakeFrames(gallery, game, nameof(EffectManager), 0.05f, 0.1f, 0.15f);
    }

    private static void DrawRewards(Gallery gallery, Driver game)
    {
        var level = BubbleGame.Instance;
        var camera = level.m_stage.m_camera;
        Show(RewardColorBubbleEffect.Create(), effect => effect.RewardBubble(5));
        Show(RewardBoosterEffect.Create(), effect => effect.RewardBubble(
            [.. BubbleResource.Instance.m_boosterInfo.Take(2).Select(booster => booster.bubbleDef)]));
        Show(RewardSuperShooterEffect.Create(), effect => effect.UnlockSlot());
        Show(RewardFireElfEffect.Create(), effect =>
        {
            effect.Setup(camera);
            effect.StartReward(3);
        });

        // Plays one effect from start to finish. The pictures are named after T, so the effect
        // must be passed as its own class and not as a base type.
        void Show<T>(T effect, Action<T> start) where T : Component
        {
            // The effect's canvas gets the level's camera before the effect starts; an effect
            // without a canvas below its node would fail here.
            level.Node.AddChild(effect).Node.FindBelow<Canvas>()!.Camera = camera;
            start(effect);
            TakeFrames(gallery, game, typeof(T).Name, 0.5f, 0.75f);
            // Waiting until the effect has destroyed itself keeps it out of the next effect's
            // pictures, so an effect shown here must end by itself.
            game.Until(() => effect.IsDestroyed);
        }
    }

    /// <summary>A shot that bursts a group, drops the gems that hung from it, and so wins the level.</summary>
    private static void DrawWinningShot(Gallery gallery)
    {
        const string kBoard = """
            b b v v r r r v v b b
             b v . r r r r . v b
            . . . g r r r g . . .
             . . G y r r y G . .
            . . g Y b r b Y g . .
            """;
        var game = LevelPages.Start(gallery, LevelSketch.Parse(kBoard, shots: 9, queue: "r"));
        var level = BubbleGame.Instance;
        game.Shoot(90);
        // The pauses count from the first points and not from the shot, so the flight time does
        // not matter. The burst pictures fall about 0.08, 0.25, 0.6 and 1.1 seconds after the
        // score leaves zero.
        game.Until(() => level.m_bubbleSystem.m_scoreController.m_score > 0);
        TakeFrames(gallery, game, "BubbleGame.burst", 0.08f, 0.17f, 0.35f, 0.5f);
        game.Until(() => level.m_gameContext.gameIsCompleted);
        TakeFrames(gallery, game, "BubbleGame.win", 0.3f, 0.7f, 1);
    }

    /// <summary>
    /// Three animations of six poses make 18 cells, which fill the 6 by 3 grid and give the single
    /// page DogCharacter.1. A fourth animation would make 24 cells and a second page, which Pages
    /// would have to list. The animation is the outer loop of the query, so each row holds one
    /// animation.
    /// </summary>
    private static void DrawDog(Gallery gallery)
    {
        const int kPoses = 6;
        var poses =
            from animation in new[] { DogFigure.kIdle, DogFigure.kClick, DogFigure.kExciting }
            from step in Enumerable.Range(0, kPoses)
            select (animation, step);
        var cellSize = new Vector2(220, 310);
        ContactSheet.Take(gallery, nameof(DogCharacter), poses, cellSize, new Cell(kPoses, 3), (pose, cell) =>
        {
            var figure = cell.AddChild(DogFigure.Create()).Scaled(42).At(0, -140);
            foreach (var slot in figure.Slots.Keys)
            {
                // Steps 0 to 3 show the dog with no slot filled, step 4 shows only the goggles,
                // and step 5 shows every slot except the goggles.
                figure.ShowSlot(slot, pose.step == (slot == DogFigure.kGoggles ? 4 : 5));
            }

            // With its speed at zero the figure should hold its pose while the sheet runs its
            // frames. The position passed to Play goes from 0.4 / 6, about 0.07, to 5.4 / 6 = 0.9,
            // so no pose sits at the very start or end.
            figure.Speed = 0;
            figure.Play(pose.animation, (pose.step + 0.4f) / kPoses);
            return pose.animation;
        });
    }

    /// <summary>
    /// Each pause is counted from the picture before it, not from the start: 0.5 and 0.75 give
    /// pictures at 0.5 and 1.25 seconds. The numbers in the names start at 1.
    /// </summary>
    private static void TakeFrames(Gallery gallery, Driver game, string name, params float[] pauses)
    {
        foreach (var (index, pause) in pauses.Index())
        {
            game.Wait(pause);
            gallery.Take($"{name}.{index + 1}");
        }
    }
}
