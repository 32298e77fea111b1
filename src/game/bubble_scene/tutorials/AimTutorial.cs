namespace Morva.BubbleGameNS;

/// <summary>A finger moves to and fro and the aim line follows it, until the player presses anywhere.</summary>
public abstract class AimTutorial : TutorialPanel
{
    private const int kDimOrder = 0;
    private const int kAimLineOrder = 1;
    private const int kTurretOrder = 2;

    protected Node m_fingerTransform;

    protected static T Create<T>(Words words) where T : AimTutorial, new() => Kit.Sheet<T>((panel, sheet) =>
    {
        // The dimming sorts below the aim line, so something else must keep the pointer off the level's buttons.
        (sheet.Dim.SortingLayer, sheet.Dim.SortingOrder) = ("UI", kDimOrder);
        sheet.Backdrop.Get<FadeGroup>().Alpha = 0.25f;
        sheet.Content.AddNode(new Image { Color = Color.Clear, CatchesPointer = true }, "Blocker").Stretched();

        // The words are the mascot's. They cover the booster bar, which leaves the board and the aim line free.
        var speech = sheet.Content.Speech(1040, 170, tailAt: 0.225f, pointsUp: true).Pinned(Anchor.Bottom, 0, 96);
        speech.Text(words, TextStyles.Body.Sized(50), 940, 130).At(0, 4);
        sheet.Show.Scale(speech, (0, 0.6f), (Sheet.kShowDuration, 1, Ease.OutBack));
        panel.m_fingerTransform = Finger(sheet).Hidden();
    });

    /// <summary>Moves the finger between two world points, at a speed in units a second.</summary>
    protected IEnumerator<Wait> DemonstrateCo(Vector2 from, Vector2 to, float speed)
    {
        var drawer = m_bubbleGame.m_physicsIndicatorController.m_drawer;
        var aimLine = new LiftedSorting(drawer.Node.FindBelow<DrawGroup>()!, kAimLineOrder);
        var turret = m_bubbleGame.m_turret.Node
            .Add(new DrawGroup { SortingLayer = "UI", SortingOrder = kTurretOrder });
        var sweep = StartTween(from, to, speed);
        m_fingerTransform.SetActive(true);
        m_fingerTransform.Position = from;
        yield return Wait.Until(() => Input.IsHeld(MouseButton.Left));

        sweep.Stop();
        m_bubbleGame.m_aimInput.EndInjectInput();
        m_isCompleted = true;
        aimLine.Restore();
        turret.Remove();
    }

    private Tween StartTween(Vector2 from, Vector2 to, float speed) =>
        Tween.Value(0, 1, Vector2.Distance(from, to) / speed, share => AimAt(Vector2.Lerp(from, to, share)), this)
            .Eased(Ease.InOutQuad).Looped(mode: LoopMode.PingPong);

    private void AimAt(Vector2 point)
    {
        m_fingerTransform.Position = point;
        m_bubbleGame.m_aimInput.InjectInput(point);
    }
}
