/*
 * Runs the reward overlay on a live map and counts both the items it flies and what reaches the
 * stock. A test opens an overlay, hands it plain values or an `OwedReward`, and advances the game
 * until `m_isShow` turns false. The owed kind belongs to the first overlay that collects it.
 */
using Morva.GameItemCollectNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>How the reward overlay flies and credits what it is given.</summary>
public sealed class RewardOverlayTests : DrivenTest
{
    /// <summary>
    /// Flights stop at seven for each reward: four coins fly four times, doubled they would be
    /// eight and fly seven times, and 100 fireballs also fly seven times. Lives time flies once
    /// even when doubled. The gains are not capped: the two coin rewards add up to 1 + 4 = 5, or
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 3, 4, 7, 1 }, new[] { 5, 3, 100 })]
    [InlineData(true, new[] { 2, 6, 7, 7, 1 }, new[] { 10, 6, 200 })]
    public void EachUnitFliesUpToSevenTimesAndADoubleCountsTwice(bool doubled, int[] flights, int[] gains)
    {
        Game.LaunchOnMap(22);
        // Lives that are unlimited for good would leave the awarded time in stock, and the last
        // check would fail.
        LivesSystem.Instance.ResetLivesForDebug();
        GameItemValue[] rewards =
        [
            new(ItemName.Coin, 1),
            new(ItemName.Bomb, 3),
            new(ItemName.Coin, 4),
            new(ItemName.Fireball, 100),
            new(ItemName.UnlimitedLivesTime, 3600),
        ];
        ItemName[] items = [ItemName.Coin, ItemName.Bomb, ItemName.Fireball];
        int[] before = [.. items.Select(Stock)];

        var overlay = Overlay();
        if (doubled)
        {
            overlay.SetDefaultIsDoubleReward();
        }

        overlay.Collect(rewards, null, 0, false, InventoryTrace.ChangedReason.None);
        Assert.Equal(doubled, overlay.m_doubleReward);
        // A flight is seen in many frames; the set of reward and index counts it once.
        HashSet<(GameItemValue Reward, int Index)> seen = [];
        Game.Until(() =>
        {
            foreach (GameItemFly flight in Scenes.FindAll<GameItemFly>())
            {
                seen.Add((flight.m_gameItemValue, flight.m_index));
            }

            return !overlay.m_isShow;
        });

        Assert.Equal(flights, rewards.Select(reward => seen.Count(flight => flight.Reward == reward)));
        Assert.Equal(gains, items.Select((item, place) => Stock(item) - before[place]));

        // The time is taken by the lives on their next tick.
        Assert.Equal(doubled ? 7200 : 3600, LivesSystem.Instance.m_unlimitedTime, 2f);
    }

    [Fact]
    public void ARewardIsPresentedByOneOverlayAndPaidOnce()
    {
        Game.LaunchOnMap(22);
        int coins = CoinCount;
        var reward = OwedReward.Open(
            [new GameItemValue(ItemName.Coin, 5)], InventoryTrace.ChangedReason.None, OwedReward.NoMark);
        GameItemCollectEffect first = Overlay(), second = Overlay();

        first.Collect(reward, null, 0, false);
        // The refused call must leave the reward with the first overlay, and destroying the second
        // must neither pay nor cancel it.
        Assert.Throws<InvalidOperationException>(() => second.Collect(reward, null, 0, false));
        second.Node.Destroy();
        Game.Until(() => !first.m_isShow);

        Assert.Equal(coins + 5, CoinCount);
        // False shows that the overlay settled the whole debt, so quitting cannot pay the coins
        // again.
        Assert.False(QuitSettlement.Run());
    }

    /// <summary>
    /// The overlay is attached to the map's node and set up before use, so the game must already be
    /// on the map.
    /// </summary>
    private static GameItemCollectEffect Overlay()
    {
        var overlay = MapSteps.Map.Node.AddChild(GameItemCollectEffect.Create());
        overlay.Setup(Camera.Top, 500, null);
        return overlay;
    }
}
