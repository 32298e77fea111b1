using Morva.BubbleEditorNS.UINS;

namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>A row whose slots can be changed. Its tick shows from a change until that is applied.</summary>
public abstract class EditableColorRow : ColorRow
{
    public Button m_applyButton;

    protected EditorInfoPanel Panel => Node.FindAbove<EditorInfoPanel>()!;

    /// <summary>Hides the tick, and gives the list that the slots now stand for.</summary>
    public List<byte> Apply()
    {
        List<byte> colors = [];
        CollectColor(colors);
        m_applyButton.Hidden();
        return colors;
    }

    public abstract void CollectColor(List<byte> colors);

    protected abstract void OnItemClick(ColorItem item);

    protected abstract void OnApplyClick();

    protected override void OnStart()
    {
        m_items.ForEach(item => item.m_button.Clicked += () => OnItemClick(item));
        m_applyButton.Hidden().Clicked += OnApplyClick;
    }
}
