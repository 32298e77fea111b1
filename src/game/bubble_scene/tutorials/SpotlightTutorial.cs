namespace Morva.BubbleGameNS;

/// <summary>A spotlight travels to a control and a finger points at it. Only a press inside the light goes on.</summary>
public abstract class SpotlightTutorial : TutorialPanel
{
    private const float kTravelSeconds = 0.25f;

    private Node m_fingerTransform;
    private SortingGroup m_maskSortingGroup;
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
            panel.m_maskSortingGroup = panel.m_maskTransform.Add(new SortingGroup { SortingLayer = "UI" });
            panel.m_descLabel = Guide(sheet, words, y: -130);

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
        yield return this.UntilOpened();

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
