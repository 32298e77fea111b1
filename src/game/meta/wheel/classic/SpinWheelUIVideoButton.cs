namespace Morva.SpinWheelNS;

/// <summary>A wheel's video button, which counts down to the next video spin while there is none.</summary>
public sealed partial class SpinWheelUIVideoButton : Component
{
    private Node m_videoFreeGameObject;
    private Node m_videoCdGameObject;
    private Label m_cdLabel;
    private Countdown m_countdown;

    public Button m_button { get; private set; }

    protected override void OnCreate() => m_countdown = new Countdown(m_cdLabel);

    protected override void OnUpdate()
    {
        bool isFree = SpinWheelSystem.Instance.HasFreeVideo();
        m_videoFreeGameObject.SetActive(isFree);
        m_videoCdGameObject.SetActive(!isFree);
        if (!isFree)
        {
            m_countdown.Show(SpinWheelSystem.Instance.NextFreeVideoTimeSpan());
        }
    }
}
