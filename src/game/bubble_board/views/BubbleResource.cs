namespace Morva.BubbleGameNS;

/// <summary>
/// The look of the bubble game: skins, marks, templates and the boosters' descriptions, shared by all of it.
/// </summary>
public sealed partial class BubbleResource
{
    /// <summary>Which skin each colour shows; while it is empty, its own.</summary>
    private readonly List<int> m_remapColorIndex = [];

    private Dictionary<BubblePrefab.Type, Template<BubbleView>>? m_blockPrefabSorted;

    public static BubbleResource Instance => Assets.Load(nameof(BubbleResource), Load);

    public static BubbleResource Load() => new();

    public bool IsValidColor(int color) => color is >= BubbleDef.kColorIndexStart and <= BubbleDef.kColorIndexLast;

    public int GetColorNumber() => m_colorSkinDescList.Count;

    public int GetMappedColor(int color) => m_remapColorIndex.Count > 0 ? m_remapColorIndex[color] : color;

    /// <summary>Any real colour: never the last skin, which stands for one not yet drawn.</summary>
    public int GetRandomColor() => Rng.Range(BubbleDef.kColorIndexStart, GetColorNumber());

    /// <summary>The skin of a colour; that of the undrawn colour for anything else.</summary>
    public BubbleColorSkinDesc GetColorDesc(int color) =>
        SkinOf(IsValidColor(color) ? color : BubbleDef.kRandomColorIndex);

    public Sprite GetColorSprite(int color) => GetColorDesc(color).baseSprite;

    public Sprite GetFragileColorSprite(int color) => GetColorDesc(color).fragileColorSprite;

    public Sprite GetExtraPigmentSprite(int color) => SkinOf(color).extraPigmentSprite;

    public Sprite GetRandomColorSprite() => m_colorSkinDescList[^1].baseSprite;

    /// <summary>
    /// Has the skins of a level's colours, on its board and among its shots, parsed in the background ahead of the
    /// frame that first draws its board.
    /// </summary>
    public void PrepareColorsOf(BubbleLevelDef level)
    {
        foreach (int color in level.bubbles.Select(bubble => (int)bubble.color).Concat(level.bubbleColors.Select(c => (int)c))
            .Where(IsValidColor).Distinct())
        {
            GetColorSprite(color).Prepare();
        }
    }

    /// <summary>Deals the skins out afresh among the real colours.</summary>
    public void RemapColor()
    {
        m_remapColorIndex.Clear();
        m_remapColorIndex.AddRange(BubbleDef.kValidColorIndex);
        m_remapColorIndex.Remove(BubbleDef.kRandomColorIndex);
        m_remapColorIndex.Shuffle();
        m_remapColorIndex.Insert(0, BubbleDef.kNoColorIndex);
        m_remapColorIndex.Add(BubbleDef.kRandomColorIndex);
    }

    /// <summary>The template of a kind's view, if it has one.</summary>
    public Template<BubbleView>? GetPrefab(BubblePrefab.Type type) => EnsureInitialized().GetValueOrDefault(type);

    /// <summary>Call after changing the templates, so that the next lookup sorts them again.</summary>
    public void OnEdited() => m_blockPrefabSorted = null;

    public BoosterInfo? GetBoosterInfo(GameItemName.Name boosterName) =>
        m_boosterInfo.Find(info => info.boosterName == boosterName);

    private Dictionary<BubblePrefab.Type, Template<BubbleView>> EnsureInitialized()
    {
        if (m_blockPrefabSorted == null)
        {
            m_blockPrefabSorted = [];
            foreach (var template in m_bubblePrefabs)
            {
                m_blockPrefabSorted[template().m_def.prefabType] = template;
            }
        }

        return m_blockPrefabSorted;
    }

    private BubbleColorSkinDesc SkinOf(int color) => m_colorSkinDescList[GetMappedColor(color) - 1];
}
