/*
 * Checks that tutorials cover the level while they are open, leave it as they found it, and do not
 * block it when something is missing. The tests launch a level with a given number and, in some
 * cases, a bubble to explain, then wait for the tutorial panel and follow or close it.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class TutorialTests : StagedLevel
{
    [Fact]
    public void TheAimTutorialLeavesTheSortingAsItWasAndTheExplanationFollows()
    {
        Launch(number: 1, explain: "Ice");
        var aimLine = Level.m_physicsIndicatorController.m_drawer.Node.FindBelow<DrawGroup>()!;
        // Taken before the tutorial settles, because it lifts the aim line to the UI layer. The
        // component count shows whether anything stays behind on the turret.
        var before = (aimLine.SortingLayer, aimLine.SortingOrder, Level.m_turret.Node.Components.Count);
        Settled<Tutorial_Swipe>();
        Assert.Equal("UI", aimLine.SortingLayer);
        Game.FollowTutorial();
        Assert.Equal(before, (aimLine.SortingLayer, aimLine.SortingOrder, Level.m_turret.Node.Components.Count));

        Game.Wait(0.4f);
        Assert.Null(Game.Find<TutorialPanel>());
        Settled<Tutorial_BubbleExplain>();
        Assert.Contains(Translations.Get("Tutorial_Explain_Ice"), Game.Texts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(kLateLevel)]
    public void NothingOfTheLevelCanBeClickedThroughATutorial(int number)
    {
        Launch(number: number, explain: "Ice");
        var tutorial = Settled<TutorialPanel>();

        var points =
            from x in Enumerable.Range(0, Screen.Width / 20)
            from y in Enumerable.Range(0, Screen.Height / 20)
            select new Vector2(x + 0.5f, y + 0.5f) * 20;
        // The points are the centres of 20-pixel squares: 10, 30, 50 and so on. A point that hits
        // nothing gives null and fails too, so the tutorial has to cover the whole grid.
        Assert.DoesNotContain(points, point => Display.HitTest(point)?.IsWithin(tutorial.Node) != true);
    }

    [Fact]
    public void AMissingPictureIsLoggedAndTheLevelStillStarts()
    {
        Launch(explain: "NoSuchBubble");
        ClickIn(Settled<Tutorial_BubbleExplain>(), "CloseButton");
        Game.UntilPlayable();
        Assert.Contains(Game.Errors, error => error.Contains("NoSuchBubble.png"));
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndTheLevelStillStarts()
    {
        Launch(number: 2);
        // The templates must be cleared after the launch, when the manager exists, and before the
        // tutorial is made.
        Level.m_tutorialManager.m_templates.Clear();
        Game.UntilPlayable();
        Assert.Contains(Game.Errors, error => error.Contains(nameof(Tutorial_Reflection)));
    }
}
