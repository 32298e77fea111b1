/*
 * Builds the check-in popup: its header, the reward cells, the collect button with its countdown,
 * and the hint layer. Create fills the panel's private fields, which the routines in the panel's
 * logic take for granted once it starts. The rewards come from a config table, one cell for each
 * day, followed by the extra cell.
 */
namespace Morva.CheckInNS;

public sealed partial class CheckInPanel
{
    /// <summary>The rewards of one cycle, as its table has them.</summary>
    public sealed class RewardTable
    {
        public GameItemValue[] days = [];
        public GameItemValue extra = new();
    }

    public static CheckInPanel Create() => Kit.Popup<CheckInPanel>("CheckIn", (panel, popup) =>
    {
        popup.Topper("meta/calendar", 270, shines: true);
        panel.m_skinInfo =
            new SkinInfo(Kit.Art("kit/tile", Tone.Blue), Color.White, Sprite.Load("kit/card"), Tone.Gold.Light);
        panel.m_items = AddCells(popup.Body.Column(14));

        KitButton button = popup.Body.Area(height: Kit.kButtonHeight).Button("Collect");
        panel.m_checkInButton = button;
        panel.m_checkInButtonLabel = button.Label;
        // Shares the button with the collect label; ShowButton shows one of the two at a time.
        panel.m_countDownLabel = button.Content.Text(default, button.Label.Style).Hidden();

        panel.m_hintButton = popup.SideButton("help");
        panel.m_checkInHint = AddHint(popup.Root);
    });

    private static List<CheckInItem> AddCells(Node column)
    {
        const int kSmallDays = 6;
        var table = ConfigFile.Load<RewardTable>("rewards/check_in");
        // Both grids are equally wide: 3 × 244 + 2 × 14 and 2 × 373 + 14 each make 760.
        Node grid = column.Grid(3, 244, 270, 14), lastRow = column.Grid(2, 373, 290, 14);
        // A cell's place in the list is its day index, so the table needs at least the seven days
        // that the panel goes through. Days 0 to 5 fill the upper grid, and day 6 shares the last
        // row with the extra cell.
        List<CheckInItem> cells = [.. table.days.Select((reward, day) => CheckInItem.Create(
            day < kSmallDays ? grid : lastRow, Words.Format("DayNumber", day + 1), reward, isExtra: false))];
        // Must stay last, since the panel finds the extra cell at the end of the list.
        cells.Add(CheckInItem.Create(lastRow, "CheckIn_Extra", table.extra, isExtra: true));
        return cells;
    }

    private static CheckInHint AddHint(Node root)
    {
        Node layer = root.AddChild("Hint").Stretched().Hidden();
        layer.AddDim();
        Node tip = layer.AddChild("Tip");
        tip.RoundButton("help", size: 110).Enabled = false;
        tip.Speech(900, tailAt: 0.08f, pointsUp: true)
            .Pivoted(new Vector2(0.08f, 1)).At(0, -100).Paragraph("CheckIn_Hint");
        return layer.Add(new CheckInHint
        {
            m_frameStartPoint = tip,
            m_button = UIButtonSound.AddDismissButton(layer),
            m_canvasGroup = layer.Add<FadeGroup>(),
        });
    }
}
