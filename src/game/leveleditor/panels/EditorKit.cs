namespace Morva.BubbleEditorNS.UINS;

/// <summary>Pieces that the editor's panels share. Their words are fixed, and do not follow the language.</summary>
public static class EditorKit
{
    public const float kPanelWidth = 980;
    public const float kLineHeight = 92;

    /// <summary>
    /// A line that begins with a picture, a name and its English beneath. Pin its controls to its right end.
    /// </summary>
    public static Node Setting(this Node parent, string art, string name, string english)
    {
        const float kIconSize = 64, kTextLeft = kIconSize + 20, kTextWidth = 300;
        Node line = parent.Area(0, kLineHeight);
        Image icon = line.Picture(art).Sized(kIconSize, kIconSize).Pinned(Anchor.Left, kIconSize / 2);
        if (art.StartsWith("icons/", StringComparison.Ordinal))
        {
            icon.Scaled(0.88f).Color = Tone.Violet.Main;
        }

        Write(name, TextStyles.Heading.Sized(38), 19);
        Write(english, TextStyles.Caption.Sized(30), -22);
        return line;

        void Write(string text, TextStyle style, float y) => line.Text(Words.Plain(text), style, kTextWidth)
            .Aligned(Anchor.Left).Pinned(Anchor.Left, kTextLeft + kTextWidth / 2, y);
    }

    /// <summary>A field for a whole number.</summary>
    public static TextInput NumberField(this Node parent, string name, float width, string placeholder = "")
    {
        TextInput field = parent.Field(Words.Plain(placeholder), width, kLineHeight - 8).Named(name);
        (field.DigitsOnly, field.MaxLength) = (true, 9);
        return field;
    }

    /// <summary>The green tick at the right end of a line.</summary>
    public static KitButton ApplyButton(this Node line, string name) =>
        line.IconButton("tick", Tone.Go, kLineHeight).Named(name).AtRight();

    /// <summary>Sets a control against its line's right end, or that far from it.</summary>
    public static T AtRight<T>(this T control, float inset = 0) where T : Component =>
        control.Pinned(Anchor.Right, -inset - control.Node.Size.X / 2);

    /// <summary>A hidden layer over a whole panel, for a question of its own. Its dimming stops the pointer.</summary>
    public static FadeGroup Overlay(this Popup popup, string name, out Node dim)
    {
        FadeGroup layer = popup.Content.AddNode(new FadeGroup(), name).Stretched().Hidden();
        dim = layer.Node.AddChild("Dim").Stretched();
        dim.Add(new Image { Sprite = popup.Dim.Sprite, CatchesPointer = true });
        return layer;
    }
}
