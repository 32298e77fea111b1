namespace Morva;

// A developer's tool, so it speaks English in every language.
public sealed partial class DebugPanel
{
    /// <summary>The room that the diagnostics take at the top of the screen.</summary>
    public const float kOverlayHeight = 480;

    private const float kCellWidth = 366;
    private const float kCellHeight = 100;

    public static DebugPanel Create(Node parent)
    {
        ScrollView list = parent.ScrollList(0, 400);
        DebugPanel panel = list.Node.Named(nameof(DebugPanel)).Add<DebugPanel>();
        Node grid = list.Content.Grid(2, kCellWidth, kCellHeight, spacing: 12);
        panel.AddLevelControls(grid);
        panel.AddRewardControls(grid);
        panel.AddEventControls(grid);
        panel.AddOtherControls(grid);
        return panel;
    }

    /// <summary>Gives the diagnostics their place: the top left of a node that covers the screen.</summary>
    public void ShowDiagnosticsOn(Node screen) => m_overlay = screen
        .Text(default, TextStyles.OnArt(28) with { LineHeight = 1.1f })
        .Named("Diagnostics").Aligned(Anchor.TopLeft).Pinned(Anchor.TopLeft, 30, 40);

    private static Button Command(Node grid, string name, Tone tone)
    {
        KitButton button = grid.Button(Words.Plain(name), tone, kCellWidth, kCellHeight);
        button.Label.Style = button.Label.Style.Sized(36);
        return button;
    }

    private static TextInput NumberField(Node grid, string name) =>
        grid.Field(Words.Plain("Level number"), kCellWidth, kCellHeight).Named(name);

    private void AddLevelControls(Node grid)
    {
        m_levelNameInput = NumberField(grid, "JumpField");
        m_jumpToLevelButton = Command(grid, "Jump to level", Tone.Purple);
        m_setLevelNameInput = NumberField(grid, "SetLevelField");
        m_setLevelButton = Command(grid, "Set level and quit", Tone.Purple);
        m_unlockAllLevelButton = Command(grid, "Unlock all levels", Tone.Purple);
        m_bubbleEditorButton = Command(grid, "Level editor", Tone.Purple);
        m_startDebugLevelButton = Command(grid, "Start debug level", Tone.Purple);
        m_clearSpecialLevelOfferButton = Command(grid, "Clear level offers", Tone.Purple);
    }

    private void AddRewardControls(Node grid)
    {
        m_addCoinButton = Command(grid, "+1000 coins", Tone.Orange);
        m_resetLivesButton = Command(grid, "Reset lives", Tone.Orange);
        m_clearTodayButton = Command(grid, "Clear today", Tone.Orange);
        m_moveBackCheckInDayButton = Command(grid, "Next check-in day", Tone.Orange);
        m_addStarButton = Command(grid, "+1 chest star", Tone.Orange);
        m_clearTutorialButton = Command(grid, "Reset chest tutorial", Tone.Orange);
        m_add3StarToPiggyBankButton = Command(grid, "Feed piggy bank", Tone.Orange);
    }

    private void AddEventControls(Node grid)
    {
        m_resetGoldPassActivityButton = Command(grid, "Reset gold pass", Tone.Teal);
        m_addCollectionButton = Command(grid, "Add collection", Tone.Teal);
        m_resetEasterButton = Command(grid, "Reset Easter", Tone.Teal);
        m_skipEasterForeshowButton = Command(grid, "Skip Easter teaser", Tone.Teal);
        m_startValentineTreasureButton = Command(grid, "Start Valentine", Tone.Teal);
        m_resetSummerPartyButton = Command(grid, "Reset party and quit", Tone.Teal);
    }

    private void AddOtherControls(Node grid)
    {
        m_showAdButton = Command(grid, "Force ads", Tone.Quiet);
        m_showAdDebugViewButton = Command(grid, "Ad debug view", Tone.Quiet);
        Node quality = grid.Area(kCellWidth, kCellHeight);
        m_highQualityToggle = quality.Checkbox().Named("HighQualityToggle").Pinned(Anchor.Left, 50);
        quality.Text(Words.Plain("High quality"), TextStyles.Body.Sized(36)).At(44, 0);
    }
}
