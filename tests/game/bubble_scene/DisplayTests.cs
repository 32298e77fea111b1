/*
 * Checks what the player reads off the screen: stars and score bar after a win, the fading top
 * bar, and a counting number. The first two play a level, while the last adds its own label to the
 * active scene.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class DisplayTests : StagedLevel
{
    /// <summary>
    /// Stars are counted in order and end at the first mark not reached, so 20 after 9,000,000
    /// earns nothing. A fourth mark adds no star, and the bar must place three stars even without
    /// marks.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 50, 100 }, 3)]
    [InlineData(new[] { 10, 9_000_000, 20 }, 1)]
    [InlineData(new[] { 10, 20, 30, 40 }, 3)]
    [InlineData(new[] { 10 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 3)]
    [InlineData(new int[0], 0)]
    public void AnyThresholdsCanBeShownAndWon(int[] scores, int stars)
    {
        var level = LevelSketch.OneShot;
        level.scores = scores;
        Play(level);

        Game.Shoot(90);
        Game.Until<WinPanel>();

        var bar = Level.m_hud.m_topBar.m_scoreProgressbar;
        Assert.Equal(stars, Level.m_gameContext.stars);
        Assert.InRange(bar.m_curPercentage, 0.5f, 1);
        Assert.All([0, 1, 2], star => Assert.True(Level.m_hud.GetTopbarBounds().Contains(bar.GetStarPosition(star))));
    }

    [Fact]
    public void TheTopBarFadesOnlyWhileAnAimIsHeld()
    {
        PlayRows(kIronWall);
        var bar = Level.m_hud.m_topBar.Node.Get<FadeGroup>();

        Game.Aim(90);
        Game.Wait(1);
        Assert.Equal(0.2f, bar.Alpha);

        Game.Release();
        Game.Wait(0.3f);
        Assert.Equal(1, bar.Alpha);
    }

    [Fact]
    public void ANumberCountsUpAndShowsZeroAtOnce()
    {
        var label = Scenes.Active.Root.AddNode(new Label());
        var number = label.Node.Add(new UINumberAnimation { m_label = label, m_changeDuration = 1 });

        number.SetValue(2400, instant: false);
        // Half of the one-second change gives half of 2400. The second wait runs past the end,
        // where the number must stop at its target.
        Game.Wait(0.5f);
        Assert.Equal($"{1200:N0}", label.Text);
        Game.Wait(0.6f);
        Assert.Equal($"{2400:N0}", label.Text);

        number.SetValue(0, instant: false);
        Assert.Equal("0", label.Text);
    }
}
