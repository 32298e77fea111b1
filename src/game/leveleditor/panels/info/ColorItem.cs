namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>A button that shows a bubble colour, or an empty slot.</summary>
public sealed class ColorItem : Component
{
    public Image m_icon;

    /// <summary>Says nothing: the colours are told apart by their emblems.</summary>
    public Label m_number;

    public Button m_button;

    /// <summary>0 while the slot is empty.</summary>
    public int m_colorIndex { get; private set; }

    public static ColorItem AddTo(Node parent, string name, float size)
    {
        KitButton button = parent.Pressable(name, size, size);
        return button.Node.Add(new ColorItem
        {
            m_icon = button.Face.Picture(EditorResource.Instance.m_circleSprite, size),
            m_number = button.Label,
            m_button = button,
        });
    }

    public void SetColor(int index)
    {
        EditorResource resource = EditorResource.Instance;
        m_icon.Sprite = EditorResource.IsValidColor(index) ? resource.GetColorSprite(index) : resource.m_circleSprite;
        m_colorIndex = index;
    }
}
