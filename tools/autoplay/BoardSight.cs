using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>The board as a player sees it: only the rows on screen, and nothing under a cloud or in smoke.</summary>
internal sealed class BoardSight
{
    private const Tag kMarksOnCloud = Tag.Clouded | Tag.SpiderWeb | Tag.Blocker | Tag.Wing;

    private readonly Dictionary<Cell, OnBoardBubble> m_cells = [];
    private readonly HashSet<Cell> m_smoky = [];

    public BoardSight(BubbleGame level)
    {
        var manager = level.m_boardManager;
        TopRow = manager.GetVisibleTopRow(worldTopOrUnderTopBar: false, offset: 0);
        RoofRow = manager.m_levelStartTopRow;
        WantsGems = level.m_gameTarget.m_targetType == BubbleGame.BubbleGameTarget.TargetType.CollectGem;
        manager.GetVisibleBubbles(Bubbles, worldTopOrUnderTopBar: false, offset: 0);
        foreach (var bubble in Bubbles)
        {
            foreach (var cell in bubble.def.Footprint())
            {
                m_cells[cell] = bubble;
            }

            if (bubble.smoke?.smokeView is { Node.ActiveSelf: true })
            {
                m_smoky.UnionWith(HexGrid.GetRange2_OffsetPoints(bubble.pos.y).Select(delta => bubble.pos + delta));
            }
        }
    }

    public List<OnBoardBubble> Bubbles { get; } = [];

    public int TopRow { get; }

    public int RoofRow { get; }

    public bool WantsGems { get; }

    public OnBoardBubble? this[Cell cell] => m_cells.GetValueOrDefault(cell);

    /// <summary>The bubbles that touch a cell.</summary>
    public IEnumerable<OnBoardBubble> Around(Cell cell) => Touching(cell, BubblePattern.Type.One, rotation: 0);

    public IEnumerable<OnBoardBubble> Around(OnBoardBubble bubble) =>
        Touching(bubble.pos, bubble.def.patternType, bubble.def.rotation);

    /// <summary>What a bubble appears to be. A hidden one is taken for a plain bubble of an unknown colour.</summary>
    public BubbleDef LookOf(OnBoardBubble bubble) =>
        IsInSmoke(bubble) ? Unknown(Tag.None, isShut: false)
        : bubble.def.HasAnyTag(Tag.Clouded) ? Unknown(bubble.def.tags & kMarksOnCloud, bubble.def.blockerCloseState)
        : bubble.def;

    public bool ShowsCuttlefish(OnBoardBubble bubble) => bubble.cuttleFishState != null && !IsInSmoke(bubble);

    /// <summary>Whether the bubble would plainly join a group of the colour that is shot.</summary>
    public bool Matches(OnBoardBubble bubble, byte color) =>
        !bubble.IsColorBlocked() && LookOf(bubble) is var look
        && (look.color == color || look.extraPigment == color || look.prefabType == Kind.Switch);

    /// <summary>Whether the bubble holds others up, or goes on out of sight where it may.</summary>
    public bool IsAnchor(OnBoardBubble bubble) => bubble.isNailed || (bubble.pos.y >= TopRow && TopRow < RoofRow);

    private static BubbleDef Unknown(Tag marks, bool isShut) => new()
    {
        prefabType = Kind.Color,
        color = BubbleDef.kRandomColorIndex,
        tags = marks,
        blockerCloseState = isShut,
    };

    /// <summary>The smoke's own bubble is not hidden: it is in the middle.</summary>
    private bool IsInSmoke(OnBoardBubble bubble) => bubble.smoke == null && m_smoky.Contains(bubble.pos);

    private IEnumerable<OnBoardBubble> Touching(Cell cell, BubblePattern.Type pattern, int rotation)
    {
        foreach (var delta in HexGrid.GetNeighbourOffsetPoints(cell, pattern, rotation))
        {
            if (m_cells.TryGetValue(cell + delta, out var neighbour))
            {
                yield return neighbour;
            }
        }
    }
}
