/*
 * Shows what is left of the level's goal and turns a tap into a CompletionCode. Show stores the
 * game, opens the panel and fills in the view; OnStart connects the buttons and matches the skin
 * to the level. Resume, the close button and the back key share the Close answer, while restart
 * and home have their own.
 */
namespace Morva.BubbleGameNS;

/// <summary>The pause menu: what is left of the goal, and the ways on, back to the start, and out.</summary>
public sealed partial class BubblePausePanel : ChoicePanel<BubblePausePanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
        Restart,
        Home,
    }

    private Button m_resumeButton;
    private Button m_restartButton;
    private Button m_homeButton;
    private Label m_levelNameLabel;
    private Node m_collectGemTarget;
    private Node m_collectBubbleTarget;
    private PanelSkin m_panelSkin;
    private BubbleGame m_bubbleGame;

    public void Show(BubbleGame bubbleGame)
    {
        // UpdateView and UpdateSkin both read this field, so it is set before the panel opens.
        m_bubbleGame = bubbleGame;
        OpenPanel(instant: false);
        UpdateView();
    }

    public void UpdateSkin() => m_panelSkin.MatchLevel(m_bubbleGame);

    public override void OnBackKeyClick() => OnCloseClick();

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_resumeButton.Clicked += OnCloseClick;
        m_restartButton.Clicked += OnRestartClick;
        m_homeButton.Clicked += OnHomeClick;
        UpdateSkin();
    }

    private void UpdateView()
    {
        var levelName = m_bubbleGame.m_gameContext.levelName;
        // Without a valid name the label keeps the plain "Level" text that Create gave it.
        if (levelName.IsValid())
        {
            m_levelNameLabel.Text = PanelSteps.TitleOf(levelName);
        }

        var target = m_bubbleGame.m_gameTarget;
        var isGemLevel = m_bubbleGame.IsGemLevel();
        m_collectGemTarget.SetActive(isGemLevel);
        m_collectBubbleTarget.SetActive(!isGemLevel);
        var label = (isGemLevel ? m_collectGemTarget : m_collectBubbleTarget).FindBelow<Label>()!;
        // A gem level sets the count against the starting count, such as 3/10; a bubble level
        // shows the count alone.
        label.Text = isGemLevel ? $"{target.GetCount()}/{target.m_startupCount}" : $"{target.GetCount()}";
    }

    private void OnRestartClick() => Answer(CompletionCode.Restart);

    private void OnHomeClick() => Answer(CompletionCode.Home);
}
