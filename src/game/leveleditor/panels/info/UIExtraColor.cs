namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>The colours that a level deals besides those on its board.</summary>
public sealed class UIExtraColor : EditableColorRow
{
    /// <summary>Appends each colour that the list does not have yet.</summary>
    public override void CollectColor(List<byte> colors) => colors.AddRange(
    [
        .. m_items
            .Where(item => item.m_colorIndex != 0 && item.Node.ActiveSelf)
            .Select(item => (byte)item.m_colorIndex)
            .Except(colors),
    ]);

    protected override List<byte> ColorsOf(EditorLevelData level) => level.extraColorBubbles;

    protected override void OnItemClick(ColorItem item) => Panel.OnExtraColorClick(item);

    protected override void OnApplyClick() => Panel.OnApplyExtraColorClick();
}
