/*
 * Asks the player to confirm and answers Ok from the confirm button or Close from the close
 * button; OnStart wires the former and picks the notice.
 */
namespace Morva.BubbleGameNS;

/// <summary>Warns that leaving or restarting now counts as a loss.</summary>
public sealed partial class QuitGamePanel : ChoicePanel<QuitGamePanel.CompletionCode>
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

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_okButton.Clicked += OnOkClick;
        // Read once at the start, so the notice stays as it is if unlimited lives run out while
        // the panel is open.
        var isUnlimited = LivesSystem.Instance.IsUnlimitedLives();
        m_contentWithUnlimitedLivesGameObject.SetActive(isUnlimited);
        m_contentNormalGameObject.SetActive(!isUnlimited);
    }

    private void OnOkClick() => Answer(CompletionCode.Ok);
}
