/*
 * Checks when the game makes its offers and how the goal panel opens a level. The tests start the
 * host or a level, wait for a panel, then click its buttons or read its fields and the saved
 * counters. What they see depends on game time, so the order of waits and clicks is part of each
 * check.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class OfferTests : StagedLevel
{
    /// <summary>
    /// Two declined revives are enough for the first show but not for the second, while three still
    /// bring a fifth. After five shows in a day nothing helps, not even nine declines.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(4, 3, true)]
    [InlineData(5, 9, false)]
    public void DontGiveUpNeedsEnoughDeclinedRevives(int shownToday, int declined, bool expected)
    {
        Game.StartHost();
        (Saved.dontGiveUpShowCount, Saved.dontGiveUpCloseReviveCount) = (shownToday, declined);
        Assert.Equal(expected, DontGiveUpOffer.ShouldShow());
    }

    [Fact]
    public void DontGiveUpRestsForTenMinutes()
    {
        Game.StartHost().Frames();
        DontGiveUpOffer.AddShowCount();
        // Three declines are enough after one show, so the elapsed time alone decides the two
        // checks below: 599 seconds is too early, 599 + 2 = 601 is past the ten minutes.
        Saved.dontGiveUpCloseReviveCount = 3;
        Game.Wait(599);
        Assert.False(DontGiveUpOffer.ShouldShow());
        Game.Wait(2);
        Assert.True(DontGiveUpOffer.ShouldShow());
    }

    [Theory]
    [InlineData(14, "{}", false)]
    [InlineData(15, "{}", true)]
    [InlineData(15, """{"videos": false}""", false)]
    public void TheGoalPanelOffersAVideoFromLevel15(int level, string host, bool expected)
    {
        Launch(number: level, host: host);
        Assert.Equal(expected, Settled<TargetInfoPanel>().m_hasVideoPresent);
    }

    [Fact]
    public void ATapSkipsTheGoalPanelOnlyOnceItHasArrived()
    {
        Launch();
        var panel = Game.Until<TargetInfoPanel>();
        Game.Click(Screen.Size / 2);
        // The first tap comes while the panel is still moving in and must leave no mark, or the
        // panel would be skipped before the goal could be read.
        Assert.False(panel.m_skipClick);
        Game.Until(() => panel.m_inAnimationIsCompleted);
        Game.Click(Screen.Size / 2);
        Assert.True(panel.m_skipClick);
    }

    [Fact]
    public void AHardLevelDressesTheGoalPanelAndLateOffers()
    {
        var hard = LevelSketch.Parse(kWall);
        hard.isHard = true;
        Launch(hard);
        AssertHard(Settled<TargetInfoPanel>());
        ClickIn(Settled<SpecialLevelOfferPanel>(), "CloseButton");
        Game.UntilPlayable();
        Game.OpenWinPanel(stars: 1);
        Game.Until("VideoOffer");
        AssertHard(Settled<WinPanel>());

        static void AssertHard(UIPanel panel)
        {
            var images = panel.Node.FindAllBelow<ThemedImage>(includeInactive: false);
            // Assert.All passes on an empty list, so without this check a panel with no themed
            // image would count as correctly dressed.
            Assert.NotEmpty(images);
            Assert.All(images, image => Assert.Same(image.PaintedIn(Theme.Hard), image.Sprite));
        }
    }

    [Fact]
    public void TheRandomBoosterOfferShowsItsWayOutLateAndLetsAnUnfinishedVideoBeTriedAgain()
    {
        Play();
        var panel = Game.OpenInLevel(RandomBoosterPanel.Create);
        Game.Wait(0.6f);
        Assert.NotNull(Game.PlaceToClick("WatchButton"));
        Assert.Null(Game.PlaceToClick("NoThanksButton"));

        ClickIn(panel, "WatchButton");
        Game.Click("SkipVideoButton");
        Game.Wait(1);
        // Skipping the video must leave the panel unanswered, because the second click on the same
        // button needs it still open.
        Assert.Equal(RandomBoosterPanel.CompletionCode.None, panel.m_completionCode);

        ClickIn(panel, "WatchButton");
        Game.Until(() => panel.m_completionCode == RandomBoosterPanel.CompletionCode.Video, seconds: 60);
    }
}
