/*
 * Shows a popup with a bubble's picture and text, and stays open until the player presses play or
 * the close button. Build lays out the popup, and OnShow starts the routine that loads the picture
 * and fills in the text. Both buttons only raise a flag; the routine waits for it, then marks the
 * tutorial completed, which lets the manager move on.
 */
namespace Morva.BubbleGameNS;

/// <summary>Introduces a special bubble with a picture from content/BubbleTutorials and a sentence or two.</summary>
public sealed class Tutorial_BubbleExplain : TutorialPanel
{
    private Image m_iconImage;
    private Button m_playButton;
    private Label m_descLabel;
    private bool m_requestClose;

    public static Tutorial_BubbleExplain Create() => Kit.Popup<Tutorial_BubbleExplain>("Tutorial_SomethingNew", Build);

    public static string PathOfIcon(string iconName) => ContentFiles.PathOf($"BubbleTutorials/{iconName}.png");

    public override void OnCloseClick() => m_requestClose = true;

    protected override void OnStart()
    {
        base.OnStart();
        m_playButton.Clicked += OnPlayClick;
    }

    /// <summary>
    /// Data that is not a string becomes an empty name, so the routine still runs and the popup can
    /// still be closed.
    /// </summary>
    protected override void OnShow() => StartRoutine(ShowCo(m_data as string ?? ""));

    private static void Build(Tutorial_BubbleExplain panel, Popup popup)
    {
        popup.Topper(LevelKit.kHappyDog, 280);
        var stage = popup.Body.Plate(height: 440);
        stage.AddNode(new Mask { CornerRadius = 30 }).Stretched(new Insets(20, 20, 20, 28)).Node.Shine(760);
        panel.m_iconImage = stage.AddNode(new Image { KeepAspect = true }, "Icon").Sized(660, 390).At(0, 4);
        panel.m_descLabel = popup.Body.Text("Tutorial_SpecialBubble", TextStyles.Body.Sized(48), 760, 190);
        panel.m_playButton = popup.Body.Button("Play").Breathing();
    }

    private void OnPlayClick() => m_requestClose = true;

    private IEnumerator<Wait> ShowCo(string iconName)
    {
        // Transparent until LoadIcon has a sprite to fade in. If loading fails it stays so, and
        // the text appears alone.
        m_iconImage.Color = Color.White.WithAlpha(0);
        yield return Wait.Frame;
        LoadIcon(iconName);
        yield return Wait.Frame;
        // An icon named "bomb" looks up Tutorial_Explain_bomb. Without that term the label keeps
        // the general sentence from Build.
        Describe(m_descLabel, "Tutorial_Explain_" + iconName);
        yield return Wait.Until(() => m_requestClose);
        m_isCompleted = true;
        yield return Wait.Frame;
        ClosePanel(instant: false);
    }

    /// <summary>The level waits for this panel, so it carries on without a picture that cannot be read.</summary>
    private void LoadIcon(string iconName)
    {
        if (Sprite.FromFile(PathOfIcon(iconName)) is { } icon)
        {
            m_iconImage.Sprite = icon;
            m_iconImage.TweenAlpha(1, 0.25f);
        }
        else
        {
            Log.Error($"The tutorial picture BubbleTutorials/{iconName}.png cannot be read.");
        }
    }
}
