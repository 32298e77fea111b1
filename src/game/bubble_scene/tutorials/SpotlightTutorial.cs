namespace Morva.BubbleGameNS;

/// <summary>
/// A spotlight travels to a control and a finger points at it. Only a press inside the light goes on.
/// </summary>
public abstract class SpotlightTutorial : TutorialPanel
{
    private const float kTravelSeconds = 0.25f;

    private Node m_fingerTransform;
    private DrawGroup m_maskSortingGroup;
    private Node m_maskTransform;
    private Label m_descLabel;

    protected abstract string Term { get; }

    /// <summary>The control to press.</summary>
    protected abstract Node Target { get; }

    /// <summary>Whether the finger stands on the left, where the right would take it off the screen.</summary>
    protected virtual bool PointsFromLeft => false;

    protected static T Create<T>(Words words, float lightSize) where T : SpotlightTutorial, new() =>
        Kit.Sheet<T>((panel, sheet) =>
        {
            panel.m_maskTransform = Spotlight(sheet.Content, lightSize);
            panel.m_maskSortingGroup = panel.m_maskTransform.Add(new DrawGroup { SortingLayer = "UI" });
            panel.m_descLabel = Guide(sheet, words);

            // The finger stands beside the control and a little above it, so it points down and back.
            panel.m_fingerTransform = Finger(sheet);
            var hand = panel.m_fingerTransform.Children[0].Turned(118);
            var poke = new Clip("Poke", 0.9f) { Loops = true }
                .Position(hand, (0, Vector2.Zero), (0.45f, new Vector2(-40, -20)), (0.9f, Vector2.Zero));
            hand.Add(new ClipPlayer { Clips = [poke], Default = poke.Name });
        });

    protected override void OnShow() => StartRoutine(ShowCo());

    /// <summary>Called when the finger appears.</summary>
    protected virtual void OnPointing() { }

    /// <summary>Does what a click on the control would.</summary>
    protected abstract void Press();

    /// <summary>The dog looking over a card of words. Returns their label.</summary>
    private static Label Guide(Sheet sheet, Words words)
    {
        var card = sheet.Content.ThemedPicture("kit/speech").Sized(940, 270).At(0, -110).Node;
        card.Picture(LevelKit.kHappyDog, 270).Pivoted(Anchor.Bottom).At(0, 104).Breathing(0.012f, 3);
        sheet.Show.Scale(card, (0, 0.6f), (Sheet.kShowDuration, 1, Ease.OutBack));
        return card.Text(words, TextStyles.Body.Sized(52), 820, 180);
    }

    private static Node Spotlight(Node parent, float size)
    {
        // The shade must still cover the screen while the light is a fifth of its size.
        const float kShadeSize = 12000;
        var light = parent.Area(size, size).Named("Spotlight");
        var hole = light.AddNode(new Mask { Inverted = true, CornerRadius = size / 2 }).Stretched().Node;
        hole.AddNode(new Image { Color = Color.Hex(0x140c33).WithAlpha(0.72f) }, "Shade").Sized(kShadeSize, kShadeSize);
        hole.Picture("fx/glow", size * 2).Breathing(0.06f).Color = Particles.kGold;
        light.Picture("fx/ring", size * 1.12f).Color = Color.Hex(0xfff2b0);
        return light;
    }

    private IEnumerator<Wait> ShowCo()
    {
        ShowPointer(false);
        yield return Wait.Frame;
        Describe(m_descLabel, Term);
        yield return Wait.Until(IsShowCompleted);

        var target = Target.Position;
        m_backgroundCanvasGroup.Alpha = 0;
        m_maskSortingGroup.SortingOrder = m_canvas.SortingOrder - 1;
        m_maskTransform.SetActive(true);
        m_maskTransform.Scaled(0.2f).TweenScale(1, kTravelSeconds);
        yield return Wait.For(m_maskTransform.At(Vector2.Zero).TweenPosition(target, kTravelSeconds));

        var side = PointsFromLeft ? -1 : 1;
        m_fingerTransform.LocalScale = new Vector2(side, 1);
        m_fingerTransform.Position = target + new Vector2(0.5f * side, 0.2f);
        ShowPointer(true);
        OnPointing();
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Until(IsPressedInLight);

        Press();
        ShowPointer(false);
        m_isCompleted = true;
    }

    private bool IsPressedInLight() =>
        Input.IsHeld(MouseButton.Left)
        && m_maskTransform.WorldRect.Contains(m_canvas.Camera!.ScreenToWorld(Input.PointerPosition));

    private void ShowPointer(bool isShown)
    {
        m_fingerTransform.SetActive(isShown);
        m_maskTransform.SetActive(isShown);
    }
}
