namespace Morva;

// A developer's tool, so it speaks English in every language.
public sealed partial class DebugPanel
{
    /// <summary>The room that the diagnostics take at the top of the screen.</summary>
    public const float kOverlayHeight = 480;

    private const float kCellWidth = 366;
    private const float kCellHeight = 100;

    private readonly List<(Button Button, Action Click)> m_clicks = [];

    /// <summary>
    /// A cell of the grid: a button that says its words in its colour, or a field for the level number that the button
    /// beside it reads, named by its words. The panel's field for it keeps it.
    /// </summary>
    public sealed class Cell
    {
        private readonly Action<DebugPanel, Node> m_make;

        private Cell(Action<DebugPanel, Node> make) => m_make = make;

        /// <summary>A button, whose click runs only once <see cref="HookCommands"/> has been called.</summary>
        public static Cell Command(string words, Tone tone, Action<DebugPanel, Button> keep, Action click) =>
            new((panel, grid) =>
            {
                KitButton button = grid.Button(Words.Plain(words), tone, kCellWidth, kCellHeight);
                button.Label.Style = button.Label.Style.Sized(36);
                keep(panel, button);
                panel.m_clicks.Add((button, click));
            });

        public static Cell Number(string name, Action<DebugPanel, TextInput> keep) =>
            new((panel, grid) => keep(panel, grid.Field(Words.Plain("Level number"), kCellWidth, kCellHeight)
                .Named(name)));

        public void Make(DebugPanel panel, Node grid) => m_make(panel, grid);
    }

    /// <summary>Lays the cells out two to a row, in their order, with the quality switch last.</summary>
    public static DebugPanel Create(Node parent, IEnumerable<Cell> cells)
    {
        ScrollView list = parent.ScrollList(0, 400);
        DebugPanel panel = list.Node.Named(nameof(DebugPanel)).Add<DebugPanel>();
        Node grid = list.Content.Grid(2, kCellWidth, kCellHeight, spacing: 12);
        foreach (Cell cell in cells)
        {
            cell.Make(panel, grid);
        }

        Node quality = grid.Area(kCellWidth, kCellHeight);
        panel.m_highQualityToggle = quality.Checkbox().Named("HighQualityToggle").Pinned(Anchor.Left, 50);
        quality.Text(Words.Plain("High quality"), TextStyles.Body.Sized(36)).At(44, 0);
        return panel;
    }

    /// <summary>Gives the diagnostics their place: the top left of a node that covers the screen.</summary>
    public void ShowDiagnosticsOn(Node screen) => m_overlay = screen
        .Text(default, TextStyles.OnArt(28) with { LineHeight = 1.1f })
        .Named("Diagnostics").Aligned(Anchor.TopLeft).Pinned(Anchor.TopLeft, 30, 40);

    /// <summary>From now on the buttons do what they say.</summary>
    public void HookCommands()
    {
        foreach ((Button button, Action click) in m_clicks)
        {
            button.Clicked += click;
        }
    }
}
