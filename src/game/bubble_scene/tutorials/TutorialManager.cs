/*
 * Runs the tutorials of a level as nested coroutines. ShowTutorialCo takes them one at a time from
 * TutorialsOf, which picks them by level number. Each goes through ShowTutorialPanelCo, which
 * creates the panel, waits until it reports completion, then closes and destroys it. OnStart must
 * have run before, since it fetches the game and fills the table of bubble tutorials.
 */
namespace Morva.BubbleGameNS;

/// <summary>Shows a level's tutorials, one after the other, each time the level starts.</summary>
public sealed class TutorialManager : Component
{
    private const float kPauseBetweenTutorials = 0.5f;
    private const float kHideSeconds = 0.15f;

    /// <summary>
    /// Keyed by the level number counted from 1, as TutorialsOf looks it up. Two entries for one
    /// level would make Add throw.
    /// </summary>
    private readonly Dictionary<int, GameConfig.BubbleTutorials> m_bubbleExplainDict = [];
    private BoosterTutorialData[] m_boosterTutorialData;
    private BubbleGame m_bubbleGame;

    /// <summary>The panels' templates, one for each class of tutorial.</summary>
    public List<Template<TutorialPanel>> m_templates { get; } =
    [
        Tutorial_Swipe.Create,
        Tutorial_Reflection.Create,
        Tutorial_SwapBubble.Create,
        Tutorial_BoosterExplain.Create,
        Tutorial_BubbleExplain.Create,
    ];

    public bool m_isRunningTutorial { get; private set; }

    /// <summary>Each booster is explained on the last level on which it would be locked.</summary>
    public static TutorialManager Create() => new Node(nameof(TutorialManager)).Add(new TutorialManager
    {
        m_boosterTutorialData =
        [
            .. BubbleResource.Instance.m_boosterInfo
                .Select(info => new BoosterTutorialData(info.unlockLevel, info.boosterName)),
        ],
    });

    public IEnumerator<Wait> ShowTutorialCo(LevelName levelName)
    {
        m_isRunningTutorial = true;
        var isFirst = true;
        // Level names count from 0 and tutorials from 1. A booster with unlock level 4 is thus
        // explained on the level of index 3.
        foreach (var tutorial in TutorialsOf(levelName.index + 1))
        {
            // The pause falls only between tutorials: three of them give two pauses, one second in
            // total.
            if (!isFirst)
            {
                yield return Wait.Seconds(kPauseBetweenTutorials);
            }

            isFirst = false;
            yield return Wait.For(tutorial);
        }

        m_isRunningTutorial = false;
    }

    public IEnumerator<Wait> ShowTutorialPanelCo<T>(object? data) where T : TutorialPanel
    {
        yield return Wait.Frame;
        // A template is found by the declared return type of its Create method, so a new tutorial
        // class must be listed in m_templates and return its own type. Without a match the routine
        // ends and the level goes on.
        if (m_templates.Find(template => template.Method.ReturnType == typeof(T)) is not { } template)
        {
            Log.Error($"The tutorial BubbleTutorials/{typeof(T).Name} has no template.");
            yield break;
        }

        // The panel must outlive its closing, because it is destroyed below after the time to hide
        // has passed.
        var panel = m_bubbleGame.m_scenePanelManager.CreatePanel(template, autoDestroy: false);
        panel.Show(m_bubbleGame, data);
        yield return Wait.Until(() => panel.m_isCompleted);
        panel.ClosePanel(instant: false);
        yield return Wait.Seconds(kHideSeconds);
        panel.Node.Destroy();
    }

    protected override void OnStart()
    {
        m_bubbleGame = BubbleGame.Instance;
        // Without a config the table stays empty, and no bubble is explained.
        foreach (var entry in GameDataConfig.DefaultInstance.GetConfig()?.bubbleGame.bubbleExplainList ?? [])
        {
            m_bubbleExplainDict.Add(entry.levelIndex, entry);
        }
    }

    /// <summary>
    /// One level can yield up to three tutorials, in the order basics, booster, bubble.
    /// </summary>
    private IEnumerable<IEnumerator<Wait>> TutorialsOf(int levelNumber)
    {
        var basics = levelNumber switch
        {
            1 => ShowTutorialPanelCo<Tutorial_Swipe>(null),
            2 => ShowTutorialPanelCo<Tutorial_Reflection>(null),
            3 => ShowTutorialPanelCo<Tutorial_SwapBubble>(null),
            _ => null,
        };
        if (basics != null)
        {
            yield return basics;
        }

        // Find returns the first match, so of two boosters with the same level only the first in
        // the list is explained.
        if (Array.Find(m_boosterTutorialData, entry => entry.levelIndex == levelNumber) is { } booster)
        {
            yield return ExplainBoosterCo(booster.itemName);
        }

        if (m_bubbleExplainDict.TryGetValue(levelNumber, out var bubble))
        {
            yield return ShowTutorialPanelCo<Tutorial_BubbleExplain>(bubble.iconName);
        }
    }

    private IEnumerator<Wait> ExplainBoosterCo(GameItemName.Name itemName)
    {
        var booster = m_bubbleGame.m_boosterManager.GetInventoryBooster(itemName)
            ?? throw new InvalidOperationException($"The booster bar has no button for {itemName}.");
        // Done before the panel opens, as that panel then has the player use this booster.
        booster.SetUnlimitedMode();
        yield return Wait.For(ShowTutorialPanelCo<Tutorial_BoosterExplain>(booster));
    }

    /// <summary>A booster, and the level, counted from 1, on which it is explained.</summary>
    private sealed record BoosterTutorialData(int levelIndex, GameItemName.Name itemName);
}
