/*
 * Turns a physics query over the visible area into placed tiles and level buttons. Init has to run
 * first, since it stores the map and the physics and spawns the views the rest draws on.
 * UpdateItem then sorts the hits into two index collections, and UpdateTiles and UpdateLevels
 * compare those with the lists of shown views: what has left is hidden, what is new is placed, and
 * what stays is not touched. The index collections are scratch space, empty between updates, while
 * the two lists of shown views carry over from one update to the next.
 */
namespace Morva.LevelMapNS;

public sealed partial class LevelMap
{
    /// <summary>Shows only the level buttons and the tiles that lie in view, from a pool of each.</summary>
    public sealed class ItemUpdate
    {
        /// <summary>
        /// Length of the collider buffer, so one query has room for 50 hits, tiles and buttons
        /// counted together.
        /// </summary>
        private const int kMostInView = 50;

        // More than are ever in view at once, so that scrolling never has to make one.
        private const int kPooledButtons = 24;

        /// <summary>Idle buttons wait here, which is cheaper than deactivating them.</summary>
        private static readonly Vector2 s_parkingPlace = new(-1000, 0);

        /// <summary>
        /// Holds ordinary buttons alone. The chest's button is a single shared view and never
        /// enters the pool.
        /// </summary>
        private readonly Stack<LevelEntryItemView> m_levelEntryItemViewsPool = new(kPooledButtons);
        private readonly ItemCollider[] m_colliders = new ItemCollider[kMostInView];
        private readonly List<BaseLevelEntryItemView> m_visibleLevelEntryList = new(kMostInView);
        private readonly List<MapItemView> m_visibleBackgroundList = new(kMostInView);
        private readonly HashSet<int> m_visibleLevelEntryIndexSet = new(kMostInView);
        private readonly List<int> m_visiableBackgroundIndexList = new(kMostInView);
        private LevelMap m_levelMap;
        private LevelMapPhysics m_physics;
        private MapItemView[] m_mapItemViews;
        private int m_colliderCount;

        /// <summary>
        /// Needs the nodes that BuildWorld makes, because tiles and buttons are spawned under the
        /// map's content node.
        /// </summary>
        public void Init(LevelMap levelMap, LevelMapPhysics physics)
        {
            m_levelMap = levelMap;
            m_physics = physics;
            m_mapItemViews = Array.ConvertAll(
                levelMap.m_resources.m_mapItemViewPrefabs, tile => tile.SpawnInactive(levelMap.m_mapContentTransform));
            // Each tile is woken once now, and its art parsed, so that what it makes the first time it shows is made
            // before the map scrolls.
            foreach (var tile in m_mapItemViews)
            {
                // The chest's button is already a child of the same node, so a tile has to be
                // moved behind it.
                tile.Node.MoveToBack();
                tile.Node.SetActive(true);
                tile.Node.SetActive(false);
                Sprite.PrepareShownBelow(tile.Node);
            }
            for (var i = 0; i < kPooledButtons; i++)
            {
                var view = levelMap.m_levelEntryItemViewPrefab.Spawn(levelMap.m_mapContentTransform);
                view.m_rectTransform.AnchoredPosition = s_parkingPlace;
                m_levelEntryItemViewsPool.Push(view);
            }
        }

        /// <param name="view">The visible area, measured from the map's origin.</param>
        public void UpdateItem(Rect view)
        {
            // The buffer is reused between calls, so entries past the returned count may be left
            // from an earlier query and must not be read.
            m_colliderCount = m_physics.OverlapBox(view, m_colliders);
            foreach (var hit in m_colliders.AsSpan(0, m_colliderCount))
            {
                if (hit is BackgroundItemCollider)
                {
                    m_visiableBackgroundIndexList.Add(hit.m_index);
                }
                else
                {
                    m_visibleLevelEntryIndexSet.Add(hit.m_index);
                }
            }

            // With no tile among the hits the shown tiles stay as they are, and the list needs no
            // clearing because it is still empty. The same holds for the buttons below.
            if (m_visiableBackgroundIndexList.Count > 0)
            {
                UpdateTiles();
            }

            if (m_visibleLevelEntryIndexSet.Count > 0)
            {
                UpdateLevels();
            }
        }

        /// <summary>
        /// Empties the list of shown buttons but leaves the tiles. The next UpdateItem then finds
        /// no button to match its hits and sets up afresh those in view.
        /// </summary>
        public void HideAllLevelEntry()
        {
            for (var i = m_visibleLevelEntryList.Count - 1; i >= 0; i--)
            {
                HideLevelAt(i);
            }
        }

        public void RefreshVisibleLevel() => m_visibleLevelEntryList.ForEach(view => view.RefreshView());

        /// <summary>
        /// Gives null when the level's button is not shown. A view without a level item compares as
        /// null and so matches no index.
        /// </summary>
        public BaseLevelEntryItemView? FindLevelEntryView(int levelIndex) =>
            m_visibleLevelEntryList.Find(view => view.m_levelItem?.levelName.index == levelIndex);

        /// <summary>Rebuilds a shown button, which may turn it from the chest's into an ordinary one or back.</summary>
        public void UpdateLevelEntry(int levelIndex)
        {
            if (FindLevelEntryView(levelIndex) is not { } view)
            {
                return;
            }

            // Hiding has to come before showing. The chest's button is one shared view, so hiding
            // it afterwards would switch off the button just placed.
            HideLevelAt(m_visibleLevelEntryList.IndexOf(view));
            ShowLevel(levelIndex);
        }

        private void UpdateTiles()
        {
            // Runs backwards because RemoveBySwap fills the gap from the end of the list, with a
            // view that has been checked already.
            for (var i = m_visibleBackgroundList.Count - 1; i >= 0; i--)
            {
                var view = m_visibleBackgroundList[i];
                // Remove does two jobs: it tells whether the tile is still in view, and it strikes
                // it off, so that the indexes left after the loop are the newcomers.
                if (!m_visiableBackgroundIndexList.Remove(view.m_indexInMap))
                {
                    m_visibleBackgroundList.RemoveBySwap(i);
                    view.Node.SetActive(false);
                }
            }

            foreach (var tile in m_visiableBackgroundIndexList)
            {
                // View 0 is kept for the bottom tile and the others take turns. With 4 views, tile
                // 5 gets 1 + 5 % 3 = 3, and so does tile 8. Two tiles that share a view cannot be
                // shown together, and departed tiles must be hidden first, or a view just placed
                // for a newcomer would be switched off again. At least two prefabs are needed, or
                // the remainder divides by zero.
                var view = m_mapItemViews[tile == kBottomTile ? 0 : 1 + tile % (m_mapItemViews.Length - 1)];
                view.m_rectTransform.AnchoredPosition = GetBackgroundPosition(tile);
                view.m_indexInMap = tile;
                m_visibleBackgroundList.Add(view);
                view.Node.SetActive(true);
            }

            m_visiableBackgroundIndexList.Clear();
        }

        private void UpdateLevels()
        {
            for (var i = m_visibleLevelEntryList.Count - 1; i >= 0; i--)
            {
                // Works as in UpdateTiles: indexes still shown are struck off, and the rest are
                // new.
                if (!m_visibleLevelEntryIndexSet.Remove(m_visibleLevelEntryList[i].m_index))
                {
                    HideLevelAt(i);
                }
            }

            foreach (var level in m_visibleLevelEntryIndexSet)
            {
                ShowLevel(level);
            }

            m_visibleLevelEntryIndexSet.Clear();
        }

        private void ShowLevel(int levelIndex)
        {
            var view = TakeButtonFor(levelIndex);
            view.SetLevelIndex(m_levelMap, levelIndex, Levels.GetLevel(m_levelMap.LevelAt(levelIndex)));
            view.m_rectTransform.AnchoredPosition = m_levelMap.GetLevelEntryMapPosition(levelIndex);
            m_visibleLevelEntryList.Add(view);
        }

        /// <summary>
        /// The level that holds the treasure gets the chest's button, which must be woken because
        /// HideLevelAt deactivates it. If the pool is empty a button is spawned, and it joins the
        /// pool when it is hidden, so the pool can outgrow its first size.
        /// </summary>
        private BaseLevelEntryItemView TakeButtonFor(int levelIndex)
        {
            var chest = LevelChestSystem.Instance;
            if (chest.HasLevelTreasure() && levelIndex == chest.GetLevelIndex())
            {
                m_levelMap.m_treasureInLevelItem.Node.SetActive(true);
                return m_levelMap.m_treasureInLevelItem;
            }

            return m_levelEntryItemViewsPool.TryPop(out var idle)
                ? idle
                : m_levelMap.m_levelEntryItemViewPrefab.Spawn(m_levelMap.m_mapContentTransform);
        }

        /// <summary>
        /// Moves another view into this list position, so callers that loop must go from the end.
        /// An ordinary button stays active at the parking place, while the chest's is deactivated
        /// as well.
        /// </summary>
        private void HideLevelAt(int listIndex)
        {
            var view = m_visibleLevelEntryList[listIndex];
            m_visibleLevelEntryList.RemoveBySwap(listIndex);
            view.m_rectTransform.AnchoredPosition = s_parkingPlace;
            if (view is LevelEntryItemView ordinary)
            {
                m_levelEntryItemViewsPool.Push(ordinary);
            }
            else
            {
                view.Node.SetActive(false);
            }
        }
    }
}
