namespace Morva.BubbleGameNS;

/// <summary>Warns that leaving or restarting now counts as a loss.</summary>
public sealed partial class QuitGamePanel : UIPanel
{
    public enum CompletionCode
    {
        None,
        Close,
        Ok,
    }

    private Button m_okButton;
    private Node m_contentNormalGameObject;
    private Node m_contentWithUnlimitedLivesGameObject;

    public CompletionCode m_completionCode { get; private set; }

    public override void OnCloseClick() => Complete(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_okButton.Clicked += OnOkClick;
        var isUnlimited = LivesSystem.Instance.IsUnlimitedLives();
        m_contentWithUnlimitedLivesGameObject.SetActive(isUnlimited);
        m_contentNormalGameObject.SetActive(!isUnlimited);
    }

    private void OnOkClick() => Complete(CompletionCode.Ok);

    private void Complete(CompletionCode code)
    {
        if (m_completionCode == CompletionCode.None)
        {
            m_completionCode = code;
        }
    }
}
