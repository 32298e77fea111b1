/*
 * SetLevelIndex stores the map, index and level data first and then calls RefreshView, by which a
 * subclass draws them.
 */
namespace Morva.LevelMapNS;

/// <summary>A level's button on the map.</summary>
public abstract partial class BaseLevelEntryItemView : Component
{
    public Node m_rectTransform;
    public WorldSprite[] m_starRenderers;
    protected Button m_button;
    private LevelMap m_levelMap;

    public LevelItemData? m_levelItem { get; private set; }

    public int m_index { get; private set; }

    public void SetLevelIndex(LevelMap levelMap, int index, LevelItemData? levelItem)
    {
        m_levelMap = levelMap;
        m_index = index;
        m_levelItem = levelItem;
        RefreshView();
    }

    public abstract void RefreshView();

    /// <summary>
    /// The map is read at the click, not bound at the start, so SetLevelIndex may come after
    /// OnStart.
    /// </summary>
    protected override void OnStart() => m_button.Clicked += () => m_levelMap.OnLevelEntryClick(this);
}
