namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>A row of slots that shows one of a level's lists of colours.</summary>
public abstract class ColorRow : Component
{
    private const float kSlotSize = 76;

    public readonly List<ColorItem> m_items = [];

    /// <summary>Adds a row whose slots are named after it and numbered from 1.</summary>
    public static T AddTo<T>(Node parent, string name, int slots) where T : ColorRow, new()
    {
        Node well = parent.Well(height: kSlotSize + 24);
        well.Add(new StackLayout { Spacing = 11, Align = Anchor.Left, Padding = new Insets(16, 0) });
        T row = well.Add<T>();
        row.m_items.AddRange(Enumerable.Range(1, slots).Select(slot => ColorItem.AddTo(well, name + slot, kSlotSize)));
        return row;
    }

    public void UpdateColorFromLevelData(EditorLevelData level)
    {
        List<byte> colors = ColorsOf(level);
        foreach ((int index, ColorItem slot) in m_items.Index())
        {
            slot.SetColor(colors.ElementAtOrDefault(index));
        }
    }

    protected abstract List<byte> ColorsOf(EditorLevelData level);
}
