namespace Morva;

/// <summary>A question that takes a yes or a no; the back key does not dismiss it.</summary>
public sealed partial class ConfirmPanel : ChoicePanel<ConfirmPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None = 0,
        Yes = 1,
        No = 2,
    }

    public Button m_buttonYes;
    public Button m_buttonNo;
    public Label m_contentText;

    public void SetContent(string text) => m_contentText.Text = text;

    public void OnYesClick() => Answer(CompletionCode.Yes);

    public void OnNoClick() => Answer(CompletionCode.No);

    protected override void OnStart()
    {
        base.OnStart();
        m_buttonNo.Clicked += OnNoClick;
        m_buttonYes.Clicked += OnYesClick;
    }
}
