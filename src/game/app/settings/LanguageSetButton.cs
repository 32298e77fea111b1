/*
 * Draws one language as a card with a picture, its name and a check mark, and reports a click to
 * the LanguagePanel above it. Create builds the card, and the panel then calls SetSelected to show
 * which language is current.
 */
namespace Morva.SettingsNS;

/// <summary>One language of the language popup.</summary>
public sealed class LanguageSetButton : Component
{
    private const float kSelectedScale = 1.2f;

    private Image m_image;
    private Label m_label;

    public string m_languageCode { get; private init; }

    private static Color LabelColor => new(0.666f, 0.454f, 0.364f);

    public static LanguageSetButton Create(Node parent, string code, string name, string art)
    {
        KitButton button = parent.Pressable($"Language_{code}", 600, 118);
        Node card = button.Face.Card(600, 118);
        card.Picture(art, 78).Pinned(Anchor.Left, 66, 5);
        Label label = card.Text(Words.Plain(name), TextStyles.Heading with { Size = 50, Color = Color.White }, 380)
            .Named("Label").At(0, 8);

        // Each language's name is written in its own script, in the forms of its own region.
        label.Language = code;
        // The initializer fills the fields before Add receives the component, because OnCreate
        // calls SetSelected, which needs both the image and the label.
        return button.Node.Add(new LanguageSetButton
        {
            m_languageCode = code,
            m_label = label,
            m_image = card.Picture("kit/check", 88).Named("Selected").Pinned(Anchor.Right, -70, 8),
        });
    }

    /// <summary>
    /// Both states give the label the same colour, replacing the white from Create; only the check
    /// mark and the scale differ.
    /// </summary>
    public void SetSelected(bool isSelected)
    {
        m_image.Node.SetActive(isSelected);
        m_label.Color = LabelColor;
        Node.Scaled(isSelected ? kSelectedScale : 1);
    }

    protected override void OnCreate() => SetSelected(false);

    /// <summary>
    /// The panel is looked up at each click, and without one above the button the click does
    /// nothing.
    /// </summary>
    protected override void OnStart() =>
        Node.Get<Button>().Clicked += () => Node.FindAbove<LanguagePanel>()?.OnItemClick(this);
}
