namespace Morva;

/// <summary>Explains the star chest to a player who taps it before it is full.</summary>
public sealed partial class StarChestIntroPanel : ChoicePanel<StarChestIntroPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private Button m_continueButton;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_continueButton.Clicked += OnCloseClick;
    }
}
