/*
 * Estimates what a bubble of one colour is worth when it lands in one cell, without changing the
 * board. Worth first strikes the matching group, then touches the neighbours, then drops what has
 * lost its hold, and at last adds everything up. These steps gather their findings in shared
 * fields that are never reset, so an instance serves for a single call of Worth.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>
/// A player's guess at what one shot would do, and what that is worth, counted in plain bubbles. It looks one shot
/// ahead and no further, and does not ask the game's rules.
/// </summary>
internal sealed class ShotForecast(BoardSight board, Cell landing, byte color)
{
    private const int kLeastGroup = 3;
    private const float kGemWorth = 6;
    private const float kBesideGemWorth = 1.5f;
    private const float kObstacleWorth = 0.7f;
    private const float kUncoverWorth = 0.7f;
    private const float kExtraShotWorth = 3;
    private const float kRocketsWorth = 4;
    private const float kElvesWorth = 8;
    private const float kElfWorth = 3;
    private const float kPaintWorth = 5;
    private const float kPairWorth = 1.3f;
    private const float kLitterCost = 1;
    private const float kCoverCost = 0.2f;
    private const float kNewAnchorCost = 0.6f;

    /// <summary>
    /// Bubbles that pop or drop. Being in the set also keeps a bubble from being struck or counted
    /// twice.
    /// </summary>
    private readonly HashSet<OnBoardBubble> m_gone = [];
    /// <summary>
    /// Worth that does not come from removing a bubble: covers opened and powers set off. It can
    /// fall below zero.
    /// </summary>
    private float m_sideWorth;
    /// <summary>
    /// Starts true and can only turn false, so one neighbour that uses up the shot outweighs the
    /// others.
    /// </summary>
    private bool m_shotStays = true;

    public float Worth()
    {
        var group = GroupOfShot();
        // The shot is not on the board yet, hence the 1: two matching bubbles are enough for a
        // group of three.
        if (group.Count + 1 >= kLeastGroup)
        {
            m_shotStays = false;
            group.ForEach(Strike);
        }

        foreach (var neighbour in board.Around(landing))
        {
            Touch(neighbour);
        }

        // With nothing popped, whatever held the bubbles up still does.
        if (m_gone.Count > 0)
        {
            DropLoose();
        }

        return m_gone.Sum(WorthOf) + m_sideWorth + (m_shotStays ? WorthOfStaying(group.Count) : 0);
    }

    private List<OnBoardBubble> GroupOfShot() =>
        Spread(board.Around(landing), bubble => board.Matches(bubble, color)).ToList();

    /// <summary>What the shot does to a neighbour just by landing beside it.</summary>
    private void Touch(OnBoardBubble bubble)
    {
        var def = board.LookOf(bubble);
        if (def.IsBlocked())
        {
            return;
        }

        if (def.HasAnyTag(Tag.Absort))
        {
            m_shotStays &= def.blackHoleCloseState;
        }
        else if (def.color != BubbleDef.kNoColorIndex)
        {
            // Landing beside a coloured bubble does not strike it. At most it opens a cover, and
            // only a match or an effect can pop the bubble.
            m_sideWorth += board.ShowsCuttlefish(bubble) || def.HasAnyTag(Tag.Clouded) ? kUncoverWorth : 0;
        }
        else if (!def.HasAnyTag(Tag.ColorClone | Tag.Penetrable)
            && (def.fragileColor == 0 || def.fragileColor == color))
        {
            // A bubble whose fragile is 0 is struck and leaves the shot in place; with any other
            // value the shot is used up.
            m_shotStays &= def.fragile == 0;
            Strike(bubble);
        }
    }

    /// <summary>A match or an effect reaches a bubble.</summary>
    private void Strike(OnBoardBubble bubble)
    {
        var def = board.LookOf(bubble);
        if (def.IsBlocked() || def.HasAnyTag(Tag.Absort))
        {
            return;
        }

        // These survive the hit, so they stay out of m_gone, set off no power and go on holding up
        // their neighbours.
        if (def.HasAnyTag(Tag.SpiderWeb) || def.fragile > 1 || board.ShowsCuttlefish(bubble))
        {
            m_sideWorth += kUncoverWorth;
        }
        else if (m_gone.Add(bubble))
        {
            m_sideWorth += WorthOfPower(def);
            // The bubble was added before its reach is followed, so two bombs side by side do not
            // strike each other for ever.
            foreach (var reached in ReachOf(bubble))
            {
                Strike(reached);
            }
        }
    }

    private static float WorthOfPower(BubbleDef def) => def.prefabType switch
    {
        Kind.Modified => def.modifiedAddState ? kExtraShotWorth : -kExtraShotWorth,
        Kind.LittleSpirit => kRocketsWorth,
        Kind.Spirit => kElvesWorth,
        Kind.TintBomb => kPaintWorth,
        _ => def.HasAnyTag(Tag.AttachedFireElf) ? kElfWorth : 0,
    };

    /// <summary>
    /// The laser steps in cube coordinates, where a straight line on a hex grid has a constant
    /// step; in offset coordinates the step varies with the row. Cells without a bubble are
    /// filtered out.
    /// </summary>
    private IEnumerable<OnBoardBubble> ReachOf(OnBoardBubble source) => board.LookOf(source).prefabType switch
    {
        Kind.Bomb => board.Around(source),
        Kind.Lightning => board.Bubbles.Where(bubble => bubble.pos.y == source.pos.y),
        Kind.DirectionalLaser => Enumerable.Range(1, Board.kDefaultCellsInRow)
            .Select(steps => source.pos.OffsetPointToCubePoint() + HexGrid.MainDirections[source.def.rotation] * steps)
            .Select(cube => board[cube.CubePointToOffsetPoint()])
            .OfType<OnBoardBubble>(),
        _ => [],
    };

    private void DropLoose()
    {
        // The test applies to the anchors too, so one that has popped holds nothing.
        var held = Spread(board.Bubbles.Where(board.IsAnchor), bubble => !m_gone.Contains(bubble));
        // Dropped bubbles count by their own worth alone, as they are not struck and their powers
        // stay unused.
        m_gone.UnionWith(board.Bubbles.Except(held).Where(bubble => !board.LookOf(bubble).HasAnyTag(Tag.Wing)));
    }

    /// <summary>
    /// The order of the cases matters: while gems are wanted, a plain bubble beside one counts 1.5
    /// and not 1.
    /// </summary>
    private float WorthOf(OnBoardBubble bubble) => board.LookOf(bubble).prefabType switch
    {
        Kind.GemCollect => kGemWorth,
        _ when board.WantsGems && board.Around(bubble).Any(IsGem) => kBesideGemWorth,
        Kind.Color => 1,
        _ => kObstacleWorth,
    };

    private bool IsGem(OnBoardBubble bubble) => board.LookOf(bubble).prefabType == Kind.GemCollect;

    /// <summary>A shot that pops nothing had best make a pair, or else keep out of the way.</summary>
    private float WorthOfStaying(int companions)
    {
        var neighbours = board.Around(landing).ToList();
        // A shot that stays has at most one companion, since two would have made a group. That one
        // is a direct neighbour, because the search starts from the neighbours.
        var partner = companions > 0 ? neighbours.Find(bubble => board.Matches(bubble, color)) : null;
        if (partner != null)
        {
            // A plain partner gives 1.3 * 1 - 1 = 0.3, so a pair is still better than nothing.
            return kPairWorth * WorthOf(partner) - kLitterCost;
        }

        bool isAnchored = landing.y == board.RoofRow || neighbours.Exists(bubble => board.LookOf(bubble).color == 0);
        // Beside three plain bubbles this gives -1 - 0.2 * 3 = -1.6, and -2.2 if the shot is
        // anchored as well.
        return -kLitterCost - kCoverCost * neighbours.Sum(WorthOf) - (isAnchored ? kNewAnchorCost : 0);
    }

    /// <summary>All that can be reached from some bubbles through those that pass a test.</summary>
    private HashSet<OnBoardBubble> Spread(IEnumerable<OnBoardBubble> starts, Func<OnBoardBubble, bool> passes)
    {
        var reached = new HashSet<OnBoardBubble>();
        // Add returns false for a bubble already reached, so duplicates among the starts are
        // dropped and the search ends even on rings.
        var frontier = new Stack<OnBoardBubble>(starts.Where(bubble => passes(bubble) && reached.Add(bubble)));
        while (frontier.TryPop(out var bubble))
        {
            foreach (var next in board.Around(bubble))
            {
                if (passes(next) && reached.Add(next))
                {
                    frontier.Push(next);
                }
            }
        }

        return reached;
    }
}
