using Morva.BubbleGameNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tools;

/// <summary>Contact sheets of every level's whole board.</summary>
public sealed class CampaignPages : IGalleryPages
{
    private const float kBubblePixels = 17;
    private const int kColumns = 10;
    private const int kLevelsOnSheet = 20;

    private static BubbleResource Resource => BubbleResource.Instance;

    public void Draw(Gallery gallery)
    {
        foreach (var levels in Campaign.Read().Main.Chunk(kLevelsOnSheet))
        {
            float height = new Cell(0, levels.Max(level => level.RowLines.Count) + 1).Place().Y;
            var size = new Vector2(Board.kDefaultCellsInRow, height) * kBubblePixels;
            string name = $"Levels.{levels[0].Number:000}-{levels[^1].Number:000}";
            var grid = new Cell(kColumns, kLevelsOnSheet / kColumns);
            ContactSheet.Take(gallery, name, levels, size, grid, (level, cell) =>
            {
                var roof = new Cell(0, level.RowLines.Keys.Max()).Place();
                var board = cell.AddChild("Board").At(0, size.Y / 2 - (roof.Y + 0.5f) * kBubblePixels);
                ShowBoard(level.Def, board.Scaled(kBubblePixels));
                return $"{level.Number} {level.Title}{(level.Def.isHard ? " (hard)" : "")}";
            });
        }
    }

    private static void ShowBoard(BubbleLevelDef level, Node board)
    {
        if (!BubbleFactory.instanceExists)
        {
            Scenes.Active.Root.AddNode(new BubbleFactory());
        }

        foreach (var bubble in level.bubbles)
        {
            var view = BubbleFactory.Instance.CreateBubble(bubble, board, construct: true).Node.At(bubble.pos.Place());
            ShowMarks(bubble, view);
            foreach (var bug in level.bugs.Where(bug => bug.Cell == bubble.pos))
            {
                BubbleBugView bugView = bug.IsSpider
                    ? Resource.m_spiderViewPrefab.Spawn(view)
                    : Resource.m_beetleViewPrefab.Spawn(view);
                bugView.m_renderer.SortingOrder = BubbleOrder.kNail;
            }
        }
    }

    /// <summary>What the board, and not the bubble's own view, puts on a bubble.</summary>
    private static void ShowMarks(BubbleDef bubble, Node view)
    {
        Mark(Tag.Timbo, Resource.m_timboSprite, BubbleOrder.kNail);
        Mark(Tag.Wing, Resource.m_wingSprites[0], BubbleOrder.kWings);
        Mark(Tag.Blocker, Resource.m_blockerSprites[bubble.blockerCloseState ? 0 : ^1], BubbleOrder.kLid);
        if (bubble.HasAnyTag(Tag.Cuttlefish))
        {
            BubbleFactory.Instance.GetCuttleFishView(view);
        }

        void Mark(Tag tag, Sprite sprite, int order)
        {
            if (bubble.HasAnyTag(tag))
            {
                view.AddBubbleLayer("Mark", order).Sprite = sprite;
            }
        }
    }
}
