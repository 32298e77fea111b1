/*
 * Gives one of two answers, Close or AddMore, through Answer and does not open the shop itself.
 */
namespace Morva;

/// <summary>What the lives counter opens while lives are full.</summary>
public sealed partial class ShowLivesInfoPanel : LivesPanel<ShowLivesInfoPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
        AddMore,
    }

    private Button m_addMoreButton;

    public void Show() => OpenPanel(instant: false);

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    /// <summary>
    /// Nothing in this class starts this routine, so whoever shows the panel has to run it. It ends
    /// as the slide begins, without waiting the 0.25 seconds.
    /// </summary>
    public IEnumerator<Wait> ShowAddMoreButtonCo()
    {
        yield return Wait.Frame;
        m_addMoreButton.Node.TweenAnchoredPosition(new Vector2(0, -800), 0.25f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_addMoreButton.Clicked += OnAddMoreClick;
    }

    private void OnAddMoreClick() => Answer(CompletionCode.AddMore);
}
