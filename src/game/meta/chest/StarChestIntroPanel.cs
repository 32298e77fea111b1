namespace Morva;

/// <summary>Explains the star chest to a player who taps it before it is full.</summary>
public sealed partial class StarChestIntroPanel : UIPanel
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private Button m_continueButton;

    public CompletionCode m_completionCode { get; private set; }

    public override void OnCloseClick() => m_completionCode = CompletionCode.Close;

    protected override void OnStart()
    {
        base.OnStart();
        m_continueButton.Clicked += OnCloseClick;
    }
}
