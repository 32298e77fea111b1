namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>The colours of a level's first shots.</summary>
public sealed class UIBubbleQueue : EditableColorRow
{
    /// <summary>Appends the colours up to the first empty slot.</summary>
    public override void CollectColor(List<byte> colors) =>
        colors.AddRange(m_items.Select(item => (byte)item.m_colorIndex).TakeWhile(color => color != 0));

    protected override List<byte> ColorsOf(EditorLevelData level) => level.shootColorQueue;

    protected override void OnItemClick(ColorItem item) => Panel.OnBubbleQueueItemClick(item);

    protected override void OnApplyClick() => Panel.OnApplyBubbleQueueColorClick();
}
