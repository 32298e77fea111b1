using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The sprites and view templates of the editor. The art is the game's own.</summary>
public sealed partial class EditorResource
{
    /// <summary>Which definition each colour shows; while it is empty, its own.</summary>
    private List<int> m_remapColorIndex = [];

    private Template<EditorBubbleView>?[]? m_blockPrefabSorted;

    public static EditorResource Instance => Assets.Load(nameof(EditorResource), () => new EditorResource());

    public static bool IsValidColor(int color) => BubbleDef.kValidColorIndex.Contains(color);

    /// <summary>The template of a kind's view; none for a kind that cannot be edited.</summary>
    public Template<EditorBubbleView>? GetPrefab(BubblePrefab.Type kind) =>
        EnsureInitialized().ElementAtOrDefault((int)kind - 1);

    /// <summary>The definition of a colour; that of the random colour for anything else.</summary>
    public BubbleColorDef GetColorDesc(int color) => DefOf(IsValidColor(color) ? color : BubbleDef.kRandomColorIndex);

    public Sprite GetColorSprite(int color) => GetColorDesc(color).colorSprite;

    public Sprite GetFragileColorSprite(int color) => GetColorDesc(color).fragileColorSprite;

    public Sprite GetExtraPigmentSprite(int color) => DefOf(color).extraColorSprite;

    public Sprite GetRandomColorSprite() => m_colorDef.colorDef[^1].colorSprite;

    public int GetColorNumber() => m_colorDef.colorDef.Count;

    public int GetRandomColor() => Rng.Range(BubbleDef.kColorIndexStart, GetColorNumber());

    public int GetMappedColor(int color) => m_remapColorIndex.Count == 0 ? color : m_remapColorIndex[color];

    /// <summary>Deals the looks out afresh among the real colours.</summary>
    public void RemapColor()
    {
        List<int> real = [.. BubbleDef.kValidColorIndex.Where(color => color != BubbleDef.kRandomColorIndex)];
        real.Shuffle();
        m_remapColorIndex = [BubbleDef.kNoColorIndex, .. real, BubbleDef.kRandomColorIndex];
    }

    private BubbleColorDef DefOf(int color) => m_colorDef.colorDef[GetMappedColor(color) - 1];

    private Template<EditorBubbleView>?[] EnsureInitialized()
    {
        if (m_blockPrefabSorted == null)
        {
            m_blockPrefabSorted = new Template<EditorBubbleView>?[BubblePrefab.LastIndex];
            Array.ForEach(m_bubblePrefabs, view => m_blockPrefabSorted[(int)view().m_def.prefabType - 1] = view);
        }

        return m_blockPrefabSorted;
    }
}
