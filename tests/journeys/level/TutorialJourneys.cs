/*
 * Checks that tutorial panels come up on their levels and that following them has the taught
 * effect. One test takes a new player through three staged levels in a row, the other opens one
 * numbered level per booster. Both wait for a panel to settle and let the driver follow it, then
 * compare turret, board and stock with the values expected.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class TutorialJourneys : StagedLevel
{
    private static byte ColorToShoot => Level.m_turret.GetReadyShootBubbleDef()!.color;

    [Fact]
    public void ANewPlayerIsTaughtThroughTheFirstThreeLevels()
    {
        // The lower row is green and the queue runs red, green, so the matching colour comes up
        // only after a swap.
        var needsASwap = LevelSketch.Parse("r r r r r r r r r r r \n g g g g g g g g g g", queue: "rg");
        Game.WithLevels(LevelSketch.OneShot, LevelSketch.OneShot, needsASwap).Launch();
        WinAfter<Tutorial_Swipe>();
        WinAfter<Tutorial_Reflection>();

        var swap = Settled<Tutorial_SwapBubble>();
        Game.Press(Screen.Size / 2);
        Game.Wait(1);
        Game.Release();
        // A press held in the middle of the screen must neither finish the lesson nor swap the
        // bubbles.
        Assert.False(swap.m_isCompleted);
        Assert.Equal(LevelSketch.ColorOf('r'), ColorToShoot);

        Game.FollowTutorial();
        Game.UntilPlayable();
        Assert.Equal(LevelSketch.ColorOf('g'), ColorToShoot);
        // An unchanged count shows that the swap cost no shot.
        Assert.Equal(needsASwap.ballCount, Level.m_turret.GetBubbleCount());

        void WinAfter<T>() where T : TutorialPanel
        {
            Settled<T>();
            Game.FollowTutorial();
            Game.Shoot(90);
            ClickIn(Settled<WinPanel>(), "NextButton");
        }
    }

    [Theory]
    [InlineData(6, GameItemName.Name.Bomb)]
    [InlineData(8, GameItemName.Name.Fireball)]
    [InlineData(10, GameItemName.Name.Rainbow)]
    [InlineData(12, GameItemName.Name.Lightning)]
    public void EachBoosterIsTriedForFreeOnItsLevel(int level, GameItemName.Name item)
    {
        Launch(number: level);
        Settled<Tutorial_BoosterExplain>();
        Assert.Contains(Translations.Get($"Tutorial_ExplainBooster_{item}"), Game.Texts);
        // Both are read before the tutorial hands out the booster, so an equal stock at the end
        // means that the try was free.
        var (stock, bubbles) = (GameItem.Of(item).value, Level.m_board.m_bubbles.Count);

        Game.FollowTutorial();
        Game.UntilPlayable();
        Assert.Equal(
            Booster(item).m_boosterInfo.bubbleDef.prefabType, Level.m_turret.GetReadyShootBubbleDef()!.prefabType);
        Game.PlayTurn(90);
        Assert.InRange(Level.m_board.m_bubbles.Count, 0, bubbles - 1);
        Assert.Equal(stock, GameItem.Of(item).value);
    }
}
