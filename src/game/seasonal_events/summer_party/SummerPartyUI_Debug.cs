/*
 * Drives the room by hand from a row of buttons. OnStart finds the panel and passes every handler
 * through Bind, so a click acts only when no auto play runs and otherwise asks it to stop.
 * AutoPlayCo unlocks the remaining levels through the generator and watches two flags: the room's
 * m_isGenerating and its own stop request.
 */
namespace Morva.SummerPartyNS;

/// <summary>A development build's buttons for stepping through the room and for adding collection.</summary>
public sealed class SummerPartyUI_Debug : Component
{
    /// <summary>
    /// The generator clamps this to its number of levels, so it means the last one.
    /// </summary>
    private const int kBeyondEveryLevel = 1000;
    private const float kAutoPlayDelay = 0.5f;

    private Button m_autoButton;
    private Button m_previousButton;
    private Button m_nextButton;
    private Button m_addCollectionButton;
    private SummerPartyPanel m_panel;
    private bool m_isAutoPlaying;
    private bool m_isRequestStopAutoPlay;
    private int m_busyCount;

    private RoomModel Room => m_panel.m_roomModel;

    public static SummerPartyUI_Debug Create(Node parent)
    {
        Node row = parent.Row(12).Named("Debug");
        return row.Add(new SummerPartyUI_Debug
        {
            m_autoButton = Add("Auto"),
            m_previousButton = Add("Previous"),
            m_nextButton = Add("Next"),
            m_addCollectionButton = Add("Collect"),
        });

        Button Add(string name) => row.Button(Words.Plain(name), Tone.Violet, 246, 116).Named($"Debug{name}Button");
    }

    public bool IsBusy() => m_busyCount > 0;

    /// <summary>
    /// Only raises a flag, which AutoPlayCo polls. With no auto play running, or with a stop
    /// already under way, the call changes nothing.
    /// </summary>
    public void StopAutoPlay() => m_isRequestStopAutoPlay |= !IsBusy() && m_isAutoPlaying;

    protected override void OnStart()
    {
        m_panel = Node.FindAbove<SummerPartyPanel>()!;
        Bind(m_autoButton, () => StartRoutine(AutoPlayCo()));
        Bind(m_previousButton, () => StepRoom(-1));
        Bind(m_nextButton, () => StepRoom(1));
        Bind(m_addCollectionButton, m_panel.AddCollectForTest);
    }

    /// <summary>While the room plays by itself, every button only stops it.</summary>
    private void Bind(Button button, Action handler) => button.Clicked += () =>
    {
        if (m_isAutoPlaying)
        {
            StopAutoPlay();
        }
        else
        {
            handler();
        }
    };

    /// <summary>
    /// GenerateRoom accepts levels out of range: from level 12, Next asks for 13 and shows
    /// everything; from 0, Previous asks for -1 and shows nothing. While the room is generating,
    /// the step is ignored.
    /// </summary>
    private void StepRoom(int levels) => Room.Generator.GenerateRoom(Room.m_modelData.GetCurrentLevel() + levels);

    private IEnumerator<Wait> AutoPlayCo()
    {
        m_isRequestStopAutoPlay = false;
        m_isAutoPlaying = true;
        yield return Wait.Seconds(kAutoPlayDelay);
        Room.Generator.UnlockRoomPart(kBeyondEveryLevel);

        // The generator forgets a request to stop that comes in its first frame.
        yield return Wait.Frame;
        yield return Wait.Frame;
        // A room that is already complete is shown without generating, so this wait then ends
        // straight away.
        yield return Wait.While(() => Room.State.m_isGenerating && !m_isRequestStopAutoPlay);
        if (m_isRequestStopAutoPlay)
        {
            m_busyCount++;
            Room.Generator.StopGenerate();
            yield return Wait.While(() => Room.State.m_isGenerating);
            m_busyCount--;
        }

        m_isAutoPlaying = false;
    }
}
