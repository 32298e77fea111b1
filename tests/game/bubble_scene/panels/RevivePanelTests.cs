/*
 * Checks how a lost level can be continued: with a purchase, a video or coins, and what the panels
 * say when the player declines. The tests play a level under a chosen host, open a panel through
 * its Create and Show, press its buttons and read the completion code it ends with. Open and
 * IsShown serve the tests of RevivePanel, where the reward level passed in decides the price and
 * the boosters.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class RevivePanelTests : StagedLevel
{
    /// <summary>
    /// One digit of rewardLevels opens one panel, and the letter at the same place in expected says
    /// what it offered: P purchase, V video, - neither. At level 1 five purchases are followed by
    /// three videos and then a purchase again. Without a store the five purchase turns still pass,
    /// showing nothing, before the video comes. In the country fr the video is there at levels 0
    /// and 1 but not at 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("{}", "1111111112", "PPPPPVVVPP")]
    [InlineData("{}", "22222213", "PPPPPPPP")]
    [InlineData("""{"country": "fr"}""", "0123", "VV--")]
    [InlineData("""{"country": "fr", "videos": false}""", "1", "-")]
    [InlineData("""{"store": false}""", "111111", "-----V")]
    public void PurchaseAndVideoTakeTurns(string host, string rewardLevels, string expected)
    {
        Play(host: host);
        var offers = string.Concat(rewardLevels.Select(digit =>
        {
            var panel = Open(rewardLevel: digit - '0');
            var offer = IsShown(panel, "VideoButton") ? 'V' : IsShown(panel, "BuyButton") ? 'P' : '-';
            // The panel is closed at once so that the next Open finds the new panel and not this
            // one.
            panel.ClosePanel(instant: true);
            return offer;
        }));
        Assert.Equal(expected, offers);
    }

    /// <summary>
    /// The paid rows cost 100 - 0 = 100, 250 - 50 = 200 and 300 - 0 = 300 coins. Null boosters mark
    /// the row that is too poor and ends in the shop with its 299 coins untouched, while an empty
    /// string means a revive without boosters.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, "")]
    [InlineData(2, 250, 50, "BigBomb")]
    [InlineData(4, 300, 0, "BigBomb FireBall")]
    [InlineData(3, 299, 299, null)]
    public void CoinsBuyTheRewardLevelOrLeadToTheShop(int rewardLevel, int coins, int coinsLeft, string? boosters)
    {
        Play();
        SetStock(Coins, coins);
        var panel = Open(rewardLevel);
        ClickIn(panel, "CoinButton");
        // The second click must change nothing. The coins left in the paid rows no longer cover
        // the price, so another purchase would show up as a wrong completion code or balance.
        ClickIn(panel, "CoinButton");

        Assert.Equal(coinsLeft, Coins.value);
        Assert.Equal(
            boosters == null ? RevivePanel.CompletionCode.Shop : RevivePanel.CompletionCode.Continue,
            panel.m_completionCode);
        Assert.Equal(boosters ?? "", string.Join(' ', panel.m_rewardedBubbleDefList.Select(def => def.prefabType)));
    }

    [Fact]
    public void TheFirstCloseShowsWhatWouldBeLost()
    {
        Play();
        Level.m_bubbleSystem.m_collectAttachedBubbleController.m_collectItemCount = 2;
        var panel = Open(rewardLevel: 1);
        Game.Key(Keys.Escape);
        ClickIn(panel, "CloseButton");
        ClickIn(panel, "CloseButton");
        // Escape and two clicks in quick succession count as a single first close, so the panel is
        // still unanswered here and shows its warning. The click after this wait is the one that
        // closes it.
        Game.Wait(0.4f);
        Assert.Equal(RevivePanel.CompletionCode.None, panel.m_completionCode);
        Assert.Contains("Give up now and you will lose:", Game.Texts);
        Assert.DoesNotContain("Still to go", Game.Texts);

        ClickIn(panel, "CloseButton");
        Assert.Equal(RevivePanel.CompletionCode.Close, panel.m_completionCode);
    }

    [Fact]
    public void TheWarningPanelSellsAtItsCallersPriceAndOffersAVideo()
    {
        Play(host: """{"country": "fr"}""");
        var panel = Game.OpenInLevel(LoseWarningPanel.Create, (warning, level) => warning.Show(level, 70, true, 1));
        Game.Wait(0.4f);
        Assert.Contains("70", Game.Texts);
        ClickIn(panel, "VideoButton");
        Game.Until(() => panel.m_completionCode == LoseWarningPanel.CompletionCode.Continue);
        // The reward of 3 is set once the video has run to its end, and it is none of the numbers
        // handed to Show.
        Assert.Equal(3, panel.m_rewardWithBubble);
    }

    [Theory]
    [InlineData("TryAgainButton", LosePanelOld.CompletionCode.Retry)]
    [InlineData("VideoButton", LosePanelOld.CompletionCode.Video)]
    public void ThePlainLosePanelOffersARetryAndAVideo(string button, LosePanelOld.CompletionCode expected)
    {
        Play();
        var panel = Game.OpenInLevel(LosePanelOld.Create, (lose, level) => lose.Show(level));
        Answer<LosePanelOld>(button);
        Game.Until(() => panel.m_completionCode != LosePanelOld.CompletionCode.None);
        Assert.Equal(expected, panel.m_completionCode);
    }

    /// <summary>
    /// A name that is not in the panel throws here, so a renamed button fails the test and is not
    /// mistaken for a hidden one.
    /// </summary>
    private static bool IsShown(UIPanel panel, string name) => panel.Node.FindNode(name)!.IsActive;

    private RevivePanel Open(int rewardLevel)
    {
        Game.OpenInLevel(RevivePanel.Create, (panel, level) => panel.Show(level, rewardLevel));
        return Settled<RevivePanel>();
    }
}
