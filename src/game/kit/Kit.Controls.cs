using Morva.UINS;

namespace Morva;

// Buttons and the other controls. Every one of them sinks and clicks.
public static partial class Kit
{
    public const float kButtonWidth = 460;
    public const float kButtonHeight = 156;

    /// <summary>
    /// A button with words, green unless a tone is given. The icon is a glyph ("play") or a picture ("items/coin").
    /// Its node is named after the term, as in "PlayButton".
    /// </summary>
    public static KitButton Button(
        this Node parent, Words words = default, Tone? tone = null, float width = kButtonWidth,
        float height = kButtonHeight, string? icon = null)
    {
        Tone paint = tone ?? Tone.Go;
        KitButton button = Blank(parent, Art("kit/button", paint), width, height, paint);
        if (icon != null)
        {
            button.Content.Emblem(icon, height * 0.48f, paint).MoveToBack();
        }

        button.Label.Saying(words);
        return button.Named($"{(words.IsTerm ? words.Text!.Split('_')[^1] : "")}Button");
    }

    /// <summary>A square button with a glyph or picture, blue unless a tone is given.</summary>
    public static KitButton IconButton(this Node parent, string icon, Tone? tone = null, float size = kButtonHeight) =>
        WithEmblem(parent, "kit/button_square", icon, tone ?? Tone.Blue, size);

    public static KitButton RoundButton(this Node parent, string icon, Tone? tone = null, float size = 120) =>
        WithEmblem(parent, "kit/button_round", icon, tone ?? Tone.Blue, size);

    public static KitButton CloseButton(this Node parent, float size = 120)
    {
        KitButton button = parent.RoundButton("cross", Tone.Red, size).Named("CloseButton");
        button.Node.Get<UIButtonSound>().m_buttonType = UIButtonSound.ButtonType.Close;
        return button;
    }

    /// <summary>
    /// A button for a price in coins, which the screen writes into its label. Words may stand before it.
    /// </summary>
    public static KitButton CoinButton(
        this Node parent, Words words = default, Tone? tone = null,
        float width = kButtonWidth, float height = kButtonHeight)
    {
        KitButton button = parent.Button(default, tone, width, height, "items/coin").Named("CoinButton");
        if (!string.IsNullOrEmpty(words.Text))
        {
            button.Content.Text(words, button.Label.Style).Node.MoveToBack();
        }

        return button;
    }

    /// <summary>A button for a price in money, which the screen writes into its label.</summary>
    public static KitButton PriceButton(this Node parent, float width = kButtonWidth, float height = kButtonHeight) =>
        parent.Button(default, Tone.Go, width, height).Named("BuyButton");

    /// <summary>A button that offers a video for a page, and shows a spinner until one is ready.</summary>
    public static UIVideoLoadingButton VideoButton(
        this Node parent, Words words, string page, Tone? tone = null,
        float width = kButtonWidth, float height = kButtonHeight)
    {
        KitButton button = parent.Button(words, tone ?? Tone.Gold, width, height, "kit/video").Named("VideoButton");
        Image loading = button.Face.Picture("kit/spinner", height * 0.6f).At(button.Content.AnchoredPosition);
        loading.Node.Add<UIVideoLoadingRotation>();
        return button.Node.Add(new UIVideoLoadingButton
        {
            m_grayButton = button.Node.Add(new UIGrayButton { m_button = button }),
            m_normalStateGameObject = button.Content,
            m_loadingStateGameObject = loading.Node.Hidden(),
            m_videoPage = page,
        });
    }

    /// <summary>Words alone that answer a click, for the choice that is not urged.</summary>
    public static KitButton LinkButton(this Node parent, Words words, TextStyle? style = null, float width = 360)
    {
        KitButton link = parent.Button(words, null, width, 72);
        link.Image.Enabled = false;
        link.Content.At(0, 0);
        link.Label.Style = style ?? TextStyles.Caption.Sized(38) with { Color = Tone.Blue.Dark };
        return link;
    }

    /// <summary>An empty button: build any look on its <see cref="KitButton.Face"/>, and it sinks and clicks.</summary>
    public static KitButton Pressable(this Node parent, string name, float width, float height)
    {
        KitButton button = Blank(parent, null, RoomIn(parent, width), height, Tone.Violet).Named(name);
        button.Image.Enabled = false;
        return button;
    }

    /// <summary>The button of one of the player's three switches.</summary>
    public static UISettingButton SettingButton(
        this Node parent, UISettingButton.SettingType type, float size = kButtonHeight)
    {
        string name = type == UISettingButton.SettingType.Sfx ? "sound" : type.ToString().ToLowerInvariant();
        Sprite on = Sprite.Load($"app/{name}_on"), off = Sprite.Load($"app/{name}_off");
        KitButton button = Blank(parent, on, size * on.PixelSize.X / on.PixelSize.Y, size, Tone.Go)
            .Named($"{NameOf(name)}Button");
        return button.Node.Add(
            new UISettingButton { m_type = type, m_image = button.Image, m_onSprite = on, m_offSprite = off });
    }

    public static Toggle Switch(this Node parent, float height = 80)
    {
        Toggle toggle = Switchable(parent, "Switch", height * 2, height, out Node face);
        toggle.OnLook = Side(Tone.Go, Anchor.Right, -1);
        toggle.OffLook = Side(Tone.Quiet, Anchor.Left, 1);
        return toggle;

        Node Side(Tone tone, Vector2 end, float inward)
        {
            Node track = face.Picture(Art("kit/switch_track", tone)).Stretched().Node;
            track.Picture("kit/switch_knob", height * 1.12f).Pinned(end, inward * height * 0.48f);
            return track;
        }
    }

    public static Toggle Checkbox(this Node parent, float size = 76)
    {
        Toggle toggle = Switchable(parent, "Checkbox", size, size, out Node face);
        face.ThemedPicture("kit/field").Stretched().SliceScale = size / 110;
        toggle.OnLook = face.Picture("kit/check", size * 1.15f).At(size * 0.08f, size * 0.06f).Node;
        return toggle;
    }

    /// <summary>A line that the player can type in.</summary>
    public static TextInput Field(this Node parent, Words placeholder = default, float width = 0, float height = 92)
    {
        Image box = parent.ThemedPicture("kit/field").Sized(RoomIn(parent, width), height);
        box.SliceScale = height / 110;
        Node view = box.Node.AddNode(new Mask(), "View").Stretched(new Insets(height * 0.26f, 4)).Node;
        TextStyle style = TextStyles.Body.Sized(height * 0.46f);
        Label hint = view.Text(placeholder, style with { Color = Tone.Cream.Edge }).Aligned(Anchor.Left).Stretched();
        Label text = view.Text(default, style).Aligned(Anchor.Left).Stretched();
        return box.Node.Add(new TextInput { Label = text, Placeholder = hint.Node });
    }

    private static KitButton Blank(Node parent, Sprite? sprite, float width, float height, Tone tone)
    {
        KitButton button = parent.AddChild("Button").Sized(width, height).Add<KitButton>();
        button.Image = button.Node.AddNode(new Image { Sprite = sprite }, "Face").Stretched();
        button.Face = button.Image.Node;

        // The art has a lip and a shadow below its face, so the middle of the face lies above the node's.
        var layout = new CaptionLayout(margin: height * 0.22f) { Spacing = height * 0.09f };
        button.Content = button.Face.AddNode(layout, "Content").At(0, height * 0.075f).Node;
        button.Label = button.Content.Text(default, TextStyles.On(tone, height * 0.41f));
        MakeAnswer(button.Node, button.Face);
        return button;
    }

    private static KitButton WithEmblem(Node parent, string art, string icon, Tone tone, float size)
    {
        Sprite sprite = Art(art, tone);
        KitButton button = Blank(parent, sprite, size * sprite.PixelSize.X / sprite.PixelSize.Y, size, tone);
        button.Face.Emblem(icon, size * 0.5f, tone).At(0, size * 0.08f);
        return button.Named($"{NameOf(icon)}Button");
    }

    private static Node Emblem(this Node parent, string icon, float size, Tone tone) =>
        icon.Contains('/') ? parent.Picture(icon, size * 1.18f).Node : parent.Glyph(icon, size, tone.Edge);

    private static Toggle Switchable(Node parent, string name, float width, float height, out Node face)
    {
        Toggle toggle = parent.AddChild(name).Sized(width, height).Add<Toggle>();
        face = toggle.Node.AddChild("Face").Stretched();
        MakeAnswer(toggle.Node, face);
        return toggle;
    }

    private static void MakeAnswer(Node control, Node face)
    {
        control.Add(new PressEffect(face));
        control.Add(new UIButtonSound { m_buttonType = UIButtonSound.ButtonType.Click });
    }
}
