/*
 * Checks the order, number and colours of the shots that a level hands out, without starting a
 * level. Load fills the queue from a small level definition, and TakeAll draws it empty, so a test
 * has to load again before it can draw more. The board manager starts without colours, and one
 * test fills its two lists to steer the draw.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class ShootBubbleQueueTests : DrivenTest
{
    private readonly ShootBubbleQueue m_queue = new() { m_boardManager = new BoardManager() };

    [Fact]
    public void NamedShotsComeFirstAndPlaceholdersNeverRepeatTheirNeighbour()
    {
        // The shots after the named ones are drawn by chance, so one round could pass by luck.
        for (int round = 0; round < 20; round++)
        {
            // Colours 2 and 3 are named; 9 and 0 lie outside 1 to 4 and act as placeholders to be
            // filled in.
            Load(30, 2, 3, 9, 0);

            var shots = TakeAll();

            Assert.Equal(30, shots.Count);
            Assert.Equal([2, 3], shots[..2]);
            Assert.NotEqual(shots[1], shots[2]);
            Assert.NotEqual(shots[2], shots[3]);
            Assert.All(shots, color => Assert.InRange(color, 1, 4));
        }
    }

    [Fact]
    public void ALevelGivesItsShotCountEvenIfItNamesMoreColours()
    {
        Load(2, 1, 2, 3, 4);
        m_queue.AddPlayerColorBubble(1);

        Assert.Equal(3, m_queue.GetPlayerBubbleCount());
        Assert.Equal(3, TakeAll().Count);
    }

    /// <summary>
    /// With 5 shots, 3 of them named, taking 2 removes the drawn ones first. Taking 5 from 3
    /// empties the queue and returns the 2 that could not be taken.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, new byte[] { 1, 2, 3 })]
    [InlineData(4, 2, 0, new byte[] { 1, 2 })]
    [InlineData(3, 5, 2, new byte[0])]
    public void ShotsAreTakenAwayFromTheFarEnd(int shots, int taken, int missing, byte[] left)
    {
        Load(shots, 1, 2, 3);

        Assert.Equal(missing, m_queue.DecreasePlayerBubble(taken, triggerEvent: true));
        Assert.Equal(left, TakeAll());
    }

    [Fact]
    public void ShotsAreDrawnFromTheColoursInSightOrElseFromTheWholeBoard()
    {
        m_queue.m_boardManager.m_onBoardColors.AddRange([2, 4]);
        Load(20);
        Assert.Equal<byte>([2, 4], TakeAll().Distinct().Order());

        m_queue.m_boardManager.m_visualColors.Add(4);
        Load(20, 1, 4);
        m_queue.OnBoardColorChanged([4]);
        // The named 1 must come out as 4 as well, since 4 is the one colour in sight.
        Assert.Equal([4], TakeAll().Distinct());
    }

    private void Load(int shots, params byte[] first) =>
        m_queue.Load(new BubbleLevelDef { ballCount = shots, shootQueue = first, bubbleColors = [1, 2, 3, 4] });

    private List<byte> TakeAll()
    {
        List<byte> colors = [];
        BubbleDef? shot = null;
        // The condition itself takes a shot from the queue, and null means that none is left. The
        // second lambda runs only after a shot was found, which is why it may use it unchecked.
        Patience.Until(
            () => (shot = m_queue.NextPlayerBubble(onlyVisibleColor: true)) == null,
            () => colors.Add(shot!.color),
            "the queue to run out");
        return colors;
    }
}
