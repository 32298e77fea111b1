/*
 * Shows a room built up to the player's stage, with the event's UI in front.
 * OnInstantiateFromPrefab spawns the room and OnSetupCanvas places it, then StartLogic builds it,
 * fades in the UI and lets m_sequences play what was won last. m_sequences holds the busy state
 * and calls PlayUnlockRoomPartAnimationCo when a stage is to be built. Buttons count only while
 * TakesInput holds, and a completion code other than None is the panel's answer.
 */
namespace Morva.SummerPartyNS;

/// <summary>The summer party's screen: a room that gains a piece with every stage.</summary>
public sealed partial class SummerPartyPanel : UIPanel
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        Play = 2,
    }

    private const float kRoomStartScale = 1.15f;
    private const float kRoomZoomTime = 0.5f;
    private const float kFadeTime = 0.25f;
    private const float kDebugBottomHeight = 600;
    private const float kTestShareOfStage = 0.8f;

    private readonly Template<RoomModel> m_roomModelPrefab = RoomModel.Create;
    private Node m_roomModelCtrlTransform;
    private SummerPartyUI m_UI;
    private Sequences m_sequences;

    public RoomModel m_roomModel { get; private set; }

    public CompletionCode m_completionCode { get; private set; }

    private static SummerPartySystem Party => SummerPartySystem.Instance;

    /// <summary>
    /// The first answer stands, because a code other than None shuts out later ones.
    /// </summary>
    private bool TakesInput => !IsBusy() && m_completionCode == CompletionCode.None;

    public static Template<SummerPartyPanel> LoadPrefab() => Create;

    public bool IsBusy() => m_sequences.IsBusy();

    public void SetShowHelpOnStart() => m_sequences.SetShowHelpOnStart();

    public override void OnInstantiateFromPrefab()
    {
        m_roomModel = m_roomModelPrefab.Spawn(m_roomModelCtrlTransform);
        m_roomModel.OnInstantiateFromPrefab();
        m_UI.m_debugUI.Hidden();
        m_canvas.Enabled = false;
    }

    public override void OnSetupCanvas(Camera camera, int sortingOrder)
    {
        // One below the order given to the UI, so that the room is drawn behind it.
        m_roomModel.m_sortingGroup.SortingOrder = sortingOrder - 1;
        m_roomModelCtrlTransform.Position = camera.Node.Position;
        m_UI.Setup(camera, sortingOrder);
    }

    public override void OnBackKeyClick() => OnCloseButtonClick();

    public void OnCloseButtonClick() => Answer(CompletionCode.Close);

    public void OnPlayButtonClick() => Answer(CompletionCode.Play);

    public void OnHelpButtonClick()
    {
        if (!TakesInput)
        {
            return;
        }

        StartRoutine(m_sequences.ShowHelpPanelCo());
        // In a debug version, the first press of the help button also brings up the test tools.
        if (App.IsDebugVersion() && !m_UI.m_debugUI.Node.ActiveSelf)
        {
            StartTest();
        }
    }

    /// <summary>Adds most of a stage, as if a level had been won.</summary>
    public void AddCollectForTest()
    {
        if (TakesInput && !m_roomModel.State.m_isGenerating
            && Party.GetLevel() is { } level && Party.GetTargetStage(level) is { } target)
        {
            // The cast drops the fraction: a target of 24 gives 19.2, so 19 are added.
            StartRoutine(m_sequences.AddCollectionCo((int)(target.value * kTestShareOfStage), showCollectEffect: true));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartLogic());
    }

    private void Answer(CompletionCode code)
    {
        if (TakesInput)
        {
            m_completionCode = code;
        }
    }

    private void StartTest()
    {
        m_UI.m_bottomTransform.Sized(m_UI.m_bottomTransform.Size.X, kDebugBottomHeight);
        m_UI.m_debugUI.Node.SetActive(true);
    }

    private IEnumerator<Wait> StartLogic()
    {
        yield return Wait.Frame;
        // With no level there is no room to build, so the screen ends at once, with its canvas
        // still off.
        if (Party.GetLevel() is not { } level)
        {
            m_completionCode = CompletionCode.Close;
            yield break;
        }

        m_roomModel.Setup(m_canvas.Camera!);
        // Run through BusyCo so that IsBusy covers the building, which the wait below sits out
        // before any win is played.
        StartRoutine(m_sequences.BusyCo(BuildRoomCo(level.level)));
        // The bar starts from the position before the last win, and CatchUpCo then plays the
        // returned amount.
        int lastAdded = m_sequences.ShowTargetBeforeLastWin(level);
        StartRoutine(ShowUIWithAnimationCo());
        yield return Wait.While(IsBusy);
        yield return Wait.For(m_sequences.CatchUpCo(lastAdded));
    }

    private IEnumerator<Wait> ShowUIWithAnimationCo()
    {
        m_canvas.Enabled = true;
        yield return Wait.For(m_UI.Node.Get<FadeGroup>().FadeIn(kFadeTime));
    }

    private IEnumerator<Wait> BuildRoomCo(int level)
    {
        m_roomModelCtrlTransform.Scaled(kRoomStartScale);
        yield return Wait.For(m_roomModel.Generator.GenerateRoomCo(level));
        m_roomModel.m_backgroundGO.SetActive(true);
        yield return Wait.Frame;
        // Not waited for, so the room may still be shrinking from 1.15 to 1 when this routine
        // ends.
        m_roomModelCtrlTransform.TweenScale(1, kRoomZoomTime);
    }

    private IEnumerator<Wait> PlayUnlockRoomPartAnimationCo(int level)
    {
        var slider = m_UI.Node.Get<SummerPartyUI_ShowAndHide>();
        slider.HideUI();
        // The UI has to be out of the way before the new piece appears.
        yield return Wait.Seconds(SummerPartyUI_ShowAndHide.kSlideTime);
        m_roomModel.Generator.UnlockRoomPart(level);
        // The generator gets a frame to raise its flag, as the wait below would otherwise end at
        // once.
        yield return Wait.Frame;
        yield return Wait.While(() => m_roomModel.State.m_isGenerating);
        slider.ShowUI();
        yield return Wait.Seconds(SummerPartyUI_ShowAndHide.kSlideTime);
    }
}
