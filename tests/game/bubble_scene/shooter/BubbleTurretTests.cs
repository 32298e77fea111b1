/*
 * Checks the slots that hold the next shots: swapping, loading and cancelling a booster, removing
 * shots and recolouring them. Each test starts a level with a known queue, acts through the
 * buttons or on Turret directly, and compares the front colour and the number of shots left. Moves
 * between slots take time, so most steps wait until the level is playable again before they look.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class BubbleTurretTests : StagedLevel
{
    /// <summary>
    /// Colours 1 to 4 read as r, y, g and b, and 0 or an empty slot reads as a question mark.
    /// </summary>
    private static char FrontColor => "?rygb"[Turret.GetReadyShootBubbleDef()?.color ?? 0];

    /// <summary>
    /// A single shot has nothing to swap with and stays r. Nine shots use two open slots and
    /// alternate y, r, y; the super shooter opens a third, giving y, g, r.
    /// </summary>
    [Theory]
    [InlineData(1, false, "rrr")]
    [InlineData(9, false, "yry")]
    [InlineData(9, true, "ygr")]
    public void SwappingRotatesTheOpenSlots(int shots, bool hasSuperShooter, string fronts)
    {
        List<BubbleGameBoosters.Type> preBoosters = hasSuperShooter ? [BubbleGameBoosters.Type.SuperShooter] : [];
        PlayWith(LevelSketch.Parse(kIronWall, shots, "rygb"), preBoosters);

        foreach (char expected in fronts)
        {
            Game.Click("SwapButton");
            Game.UntilPlayable();
            Assert.Equal(expected, FrontColor);
        }

        Assert.Equal((3, shots), (Turret.m_switchSlotCount, Turret.GetBubbleCount()));
    }

    [Fact]
    public void ALoadedBoosterCannotBeSwappedAwayOrRefilledBehind_SoCancelBringsBackTheSameOrder()
    {
        PlayRows(kIronWall, shots: 3, queue: "ryg");
        Game.Click("BombButton");
        Game.UntilPlayable();

        // FillSlots and SwapSlots are called directly because the swap button is hidden now. Slot
        // 1 must stay empty and the bomb in front, or cancelling could not restore r before y.
        Turret.FillSlots();
        Game.UntilPlayable();
        Game.Wait(0.5f);
        Assert.False(Game.Sees("SwapButton"));
        Assert.False(Turret.IsSlotHasBubble(1));
        Turret.SwapSlots();
        Game.UntilPlayable();
        Assert.Equal(BubblePrefab.Type.BigBomb, Turret.GetReadyShootBubbleDef()?.prefabType);

        Game.Click("CancelBoosterButton");
        Game.UntilPlayable();
        Assert.Equal(('r', 3), (FrontColor, Turret.GetBubbleCount()));
        Game.Click("SwapButton");
        Game.UntilPlayable();
        Assert.Equal('y', FrontColor);
    }

    [Fact]
    public void CancellingWhileTheBoosterStillFliesInLosesNothing()
    {
        PlayRows(kIronWall, shots: 9, queue: "ry");

        Game.Click("BombButton");
        // There is no wait between the two clicks, so the cancel arrives while the bomb is moving.
        // The aim must still start from slot 0 afterwards.
        Game.Click("CancelBoosterButton");
        Game.UntilPlayable();

        Assert.Equal(('r', 9), (FrontColor, Turret.GetBubbleCount()));
        Assert.Equal(Level.m_aimInput.m_inputData.shootStartPos, Turret.GetSlotPosition(0));
    }

    [Fact]
    public void CancelOverAColourShotKeepsTheLastShot()
    {
        PlayRows(kIronWall, shots: 1, queue: "r");

        // The button left showing with no booster in front, as play with the window losing focus once left it.
        Level.m_hud.m_cancelBoosterButton.Node.SetActive(true);
        Game.Click("CancelBoosterButton");
        Game.UntilPlayable();

        Assert.Equal(('r', 1), (FrontColor, Turret.GetBubbleCount()));
        Assert.False(Game.Sees("CancelBoosterButton"));
    }

    [Fact]
    public void RemovingShotsTakesTheLastFirstAndStopsAtNone()
    {
        PlayRows(kIronWall, shots: 2, queue: "ry");

        Turret.RemoveLastSlot();
        Assert.Equal(('r', 1), (FrontColor, Turret.GetBubbleCount()));

        Turret.RemoveLastSlot();
        // This third removal finds no shot left and must keep the count at 0.
        Turret.RemoveLastSlot();
        Assert.Equal(0, Turret.GetBubbleCount());
    }

    [Fact]
    public void ShotsOfAColourThatHasLeftTheBoardAreRecoloured()
    {
        PlayRows("b b b b r r r b b b b", queue: "rrr");

        Game.PlayTurn(90);
        Assert.Equal('b', FrontColor);

        // The front shot is already blue here; the swap brings up the one waiting behind it, which
        // must have been recoloured too.
        Game.Click("SwapButton");
        Game.UntilPlayable();
        Assert.Equal('b', FrontColor);
    }
}
