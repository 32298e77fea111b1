/*
 * Builds the info panel's controls and stores each in the field through which the rest of the
 * class reaches it. Create fills the popup's body from top to bottom: numbers, switches, colours,
 * then the exit button, with the colour picker as an overlay on the same popup. Clicks are hooked
 * up and values filled in later, by OnStart and StartCo, so each control they use has to be
 * assigned here first.
 */
using Morva.BubbleEditorNS.InfoPanelNS;
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS.UINS;

public sealed partial class EditorInfoPanel
{
    /// <summary>As many as the longest queue of the game's levels, so that a copy loses none.</summary>
    public const int kQueueSlots = 4;

    private const float kNumberWidth = 230;
    /// <summary>
    /// Keeps a number field clear of the right edge, where its row's tick goes. The star fields
    /// have no tick and start at the edge itself.
    /// </summary>
    private const float kRoomForTick = 104;

    public static EditorInfoPanel Create() => Kit.Popup<EditorInfoPanel>(Words.Plain("关卡设置"), (panel, popup) =>
    {
        popup.Topper("editor/drawing_board", 190);
        // Kept so that StartCo can switch the body's layout off once the rows are in place.
        Node body = panel.m_contentTransform = popup.Body;
        body.Get<StackLayout>().Spacing = 10;
        body.Area(0, 24);
        panel.AddNumbers(body);
        panel.AddSwitches(body);
        panel.AddColors(body);
        body.Area(0, 4);
        panel.m_exitEditorButton =
            body.Button(Words.Plain("退出编辑器"), Tone.Red, 460, 116, "exit").Named("ExitEditorButton");
        panel.m_colorPick = UIColorPick.AddTo(popup);
    }, width: EditorKit.kPanelWidth);

    private void AddNumbers(Node body)
    {
        // The range is caption text alone; the limit that applies is the one in
        // EditorBoard.ClampToValidBoardWidth.
        Node width = body.Setting("icons/width", "棋盘宽度", "Width, 11 to 51");
        m_boardWidthInputField = width.NumberField("WidthField", kNumberWidth).AtRight(kRoomForTick);
        m_setBoardWidthButton = width.ApplyButton("SetWidthButton");

        Node shots = body.Setting("items/super_shooter", "发射次数", "Shots");
        m_bubbleCountInputField = shots.NumberField("ShotsField", kNumberWidth).AtRight(kRoomForTick);
        m_setShootCountButton = shots.ApplyButton("SetShotsButton");

        const float kScoreWidth = 174, kScoreGap = 8;
        Node scores = body.Setting("items/star", "星级分数", "Stars");
        // Each field is 174 + 8 = 182 from the next, counted from the right: star 1 at 364, star 2
        // at 182, star 3 at 0. They so read 1, 2, 3 from left to right, and star n is at index n -
        // 1, the order of level.scores.
        m_starScoresInputField =
        [
            .. Enumerable.Range(1, kStars).Select(star => scores.NumberField($"Star{star}Field", kScoreWidth)
                .AtRight((kStars - star) * (kScoreWidth + kScoreGap))),
        ];
    }

    private void AddSwitches(Node body)
    {
        m_blackThemeToggle =
            body.Setting("icons/moon", "深色主题", "Dark theme").Switch(68).Named("DarkThemeSwitch").AtRight();
        m_useCustomBackground = body.Setting("icons/picture", "自定义背景", "Custom background").Switch(68)
            .Named("BackgroundSwitch").AtRight();
    }

    private void AddColors(Node body)
    {
        body.Setting("icons/eye", "棋盘颜色", "Colours on the board");
        m_onBoardColor = ColorRow.AddTo<UIOnBoardColor>(body, "BoardColor", BubbleDef.kColorNumber);
        // The slots are built as buttons like those of the other rows; this lets the pointer pass
        // through them.
        m_onBoardColor.Node.Add<FadeGroup>().BlocksPointer = false;

        Node extra = body.Setting("icons/plus", "额外颜色", "Extra colours");
        m_extraColor = ColorRow.AddTo<UIExtraColor>(body, "ExtraColor", BubbleDef.kColorNumber - 1);
        // Must be set before the row's OnStart, which hides the tick and hooks its click.
        m_extraColor.m_applyButton = extra.ApplyButton("ApplyExtraButton");

        Node queue = body.Setting("icons/arrow_right", "发射队列", "First shots");
        // Applying rebuilds the queue from the slots alone, so colours beyond the last slot would
        // be dropped from the level.
        m_bubbleQueue = ColorRow.AddTo<UIBubbleQueue>(body, "QueueColor", kQueueSlots);
        m_bubbleQueue.m_applyButton = queue.ApplyButton("ApplyQueueButton");
    }
}
