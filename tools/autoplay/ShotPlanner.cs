using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Sweeps the aim guide across the board, as a player does, and picks an angle for a colour.</summary>
internal sealed class ShotPlanner
{
    private const int kFlattestAim = 14;
    private const int kBouncesOfGuide = 2;
    private const float kUnseenWorth = -2;
    private const float kBounceCost = 0.05f;

    /// <summary>Enough whim to choose differently among shots of about the same worth, and so to leave a rut.</summary>
    private const float kWhim = 0.15f;

    /// <summary>The odds of each degree, from two to the right of the aim to two to the left.</summary>
    private static readonly float[] s_scatter = [0.06f, 0.24f, 0.4f, 0.24f, 0.06f];

    private readonly BoardSight m_board;
    private readonly Random m_random;

    /// <summary>For each degree from the flattest aim: where the guide ends, if that can be seen.</summary>
    private readonly List<(Cell? Landing, int Bounces)> m_sweep = [];

    public ShotPlanner(BubbleGame level, Random random)
    {
        m_board = new BoardSight(level);
        m_random = random;
        var path = new BubblePathResult();
        for (int degrees = kFlattestAim; degrees <= 180 - kFlattestAim; degrees++)
        {
            var start = level.m_turret.GetSlotPosition(0);
            BubblePathUtil.GetMovePath(level, start, Maths.Direction(degrees), kBouncesOfGuide, path);
            bool isSeen = !path.isSideWall && (path.hitOffsetPosition.y <= m_board.TopRow || path.isTopWall);
            m_sweep.Add((isSeen ? path.hitOffsetPosition : null, path.bounceCount));
        }
    }

    /// <summary>The best aim for a colour, allowing for the scatter, and what to expect of it.</summary>
    public (float Degrees, float Worth) Plan(byte color)
    {
        var worthOfCell = m_sweep.Select(aim => aim.Landing).OfType<Cell>().Distinct().ToDictionary(
            cell => cell, cell => new ShotForecast(m_board, cell, color).Worth() + kWhim * m_random.NextSingle());
        var worths = m_sweep.ConvertAll(
            aim => aim.Landing is { } cell ? worthOfCell[cell] - kBounceCost * aim.Bounces : kUnseenWorth);

        return Enumerable.Range(0, worths.Count - s_scatter.Length + 1)
            .Select(first => (
                Degrees: (float)(kFlattestAim + first + s_scatter.Length / 2),
                Worth: s_scatter.Select((odds, offset) => odds * worths[first + offset]).Sum()))
            .MaxBy(plan => plan.Worth);
    }
}
