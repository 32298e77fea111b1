/*
 * Holds a fixed set of ten reward views in a grid of five columns, so two rows at most. Create
 * builds them all; Prepare then fills as many as the pack has rewards and lists those in
 * m_activeItems, in reward order, which is the order in which the effect pops them.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>The rewards of one collected pack, set out in rows.</summary>
public sealed class EndlessTreasureUI_CollectEffect_Items : Component
{
    /// <summary>No pack may hold more rewards than this.</summary>
    public const int kCapacity = 10;

    private const int kColumns = 5;
    private const float kItemSize = 200;

    public readonly List<EndlessTreasureUI_CollectEffect_Item> m_activeItems = [];
    public GridLayout m_gridLayoutGroup;

    private List<EndlessTreasureUI_CollectEffect_Item> m_items;
    private GameItemIconManager m_iconManager;

    public static EndlessTreasureUI_CollectEffect_Items Create()
    {
        var node = new Node("CollectedRewards");
        Node grid = node.Grid(kColumns, kItemSize, kItemSize, spacing: 0);
        return node.Add(new EndlessTreasureUI_CollectEffect_Items
        {
            m_iconManager = node.Add<GameItemIconManager>(),
            m_gridLayoutGroup = grid.Get<GridLayout>(),
            m_items = [.. Enumerable.Range(0, kCapacity)
                .Select(_ => EndlessTreasureUI_CollectEffect_Item.Create(grid, kItemSize))],
        });
    }

    /// <summary>Gives each reward a place, in which it stays unseen until it pops.</summary>
    public void Prepare(List<GameItemValue> rewards)
    {
        m_activeItems.Clear();
        // Walks the views, not the rewards: with 3 rewards, views 0 to 2 are switched on and 3 to
        // 9 off, while an eleventh reward would get no view.
        foreach ((int i, EndlessTreasureUI_CollectEffect_Item item) in m_items.Index())
        {
            item.Node.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                item.Show(rewards[i], m_iconManager);
                item.m_rootTransform.Hidden();
                m_activeItems.Add(item);
            }
        }
    }
}
