/*
 * Builds the panel's node tree and fills the fields that the manager's commands work on. Create
 * sizes the panel and computes its folded position, then adds two rows of commands, the scrolling
 * card with the four bars, and the sign for save results. Click handlers are not attached here but
 * in OnStart, which therefore needs the buttons from AddViewCommands and AddLevelCommands in
 * place. The bars find the manager by searching upwards from their own nodes, so they must stay
 * below the panel's node.
 */
namespace Morva.BubbleEditorNS;

public sealed partial class EditorToolManager
{
    private const float kInnerWidth = 1024;

    /// <summary>The two rows of commands, which stay on screen when the panel is folded.</summary>
    private const float kCommandsHeight = 262;

    private const float kBarsHeight = 604;
    private const float kBottomMargin = 24;

    public static EditorToolManager Create()
    {
        // 262 + 604 + 24 = 890 in all. Folding moves the panel to 262 - 890 = -628, which leaves
        // just the 262 of the commands above the screen's bottom edge.
        const float kHeight = kCommandsHeight + kBarsHeight + kBottomMargin;
        var node = new Node("ToolPanel") { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomRight };
        node.Pivoted(Anchor.Bottom).Sized(0, kHeight);
        EditorToolManager tools = node.Add(new EditorToolManager { m_collapsedY = kCommandsHeight - kHeight });

        // The plate's lower corners lie beyond the screen's edge.
        node.ThemedPicture("kit/plate").Stretched(new Insets(-12, 0, -12, -80)).CatchesPointer = true;
        tools.AddViewCommands(node.Row(14, kInnerWidth).Pinned(Anchor.Top, 0, -72));
        tools.AddLevelCommands(node.Row(14, kInnerWidth).Pinned(Anchor.Top, 0, -188));
        // Hung at the depth of the commands' height, so the card begins exactly where the folded
        // panel is cut off.
        tools.AddBars(node.Card(kInnerWidth + 16, kBarsHeight + 10).Pinned(Anchor.Top, 0, -kCommandsHeight)
            .Pivoted(Anchor.Top));

        // Over the level's name, as what it tells is of that level.
        tools.m_sign = EditorSign.AddTo(node);
        tools.m_sign.Node.Pinned(Anchor.Top, -304, 40);
        return tools;
    }

    private void AddViewCommands(Node row)
    {
        const float kHeight = 88;
        Node plate = row.ThemedPicture("kit/pill").Named("LevelName").Sized(416, 80).Node;
        plate.Picture("icons/document", 40).Pinned(Anchor.Left, 48, 3).Color = Tone.Cream.Edge;
        m_curLevelNameLabel = plate.Text(default, TextStyles.Heading.Sized(36), 310).At(24, 3);
        // A level's name is shown as it is written, even if it holds characters that would read as
        // markup.
        m_curLevelNameLabel.HasTags = false;

        // Both captions start out empty: OnUpdate writes this one, and UpdateExpandButtonText the
        // one on the fold button.
        KitButton cover = row.Button(default, Tone.Purple, 310, kHeight, "eye").Named("CoverButton");
        (m_hideCoverButton, m_hideCoverText) = (cover, cover.Label);

        // Takes the first child of the button's content as the arrow, which UpdateExpandButtonText
        // turns; a change in the order of that content would turn something else.
        KitButton fold = row.Button(default, Tone.Purple, 270, kHeight, "chevron_down").Named("FoldButton");
        (m_panelExpandButton, m_expandButtonText, m_expandArrow) = (fold, fold.Label, fold.Content.Children[0]);

        // At this size the kit's heavy lettering would clog the characters.
        cover.Label.Style = fold.Label.Style = cover.Label.Style with { Weight = 0 };
    }

    private void AddLevelCommands(Node row)
    {
        const float kSize = 122;
        m_fileButton = row.IconButton("folder", Tone.Gold, kSize).Named("FileButton");
        m_saveButton = row.IconButton("save", Tone.Gold, kSize);
        m_infoButton = row.IconButton("settings", Tone.Gold, kSize).Named("InfoButton");
        m_copyButton = row.IconButton("dropper", Tone.Blue, kSize).Named("CopyButton");
        m_scaleDownButton = row.IconButton("zoom_out", Tone.Blue, kSize);
        m_scaleUpButton = row.IconButton("zoom_in", Tone.Blue, kSize);
        m_playButton = row.Button(Words.Plain("试玩"), Tone.Go, 256, kSize, "play").Named("PlayButton");
    }

    private void AddBars(Node paper)
    {
        // The list is 604 - 20 = 584 high, less than the card around it; bars that do not fit are
        // reached by scrolling.
        m_scroller = paper.ScrollList(kInnerWidth, kBarsHeight - 20, spacing: 11).At(0, 5);
        Node bars = m_scroller.Content;
        m_brushBarView = EditorToolBarBrushView.AddTo(bars);
        m_colorBarView = EditorToolBarColorView.AddTo(bars);
        m_propertyBarView = EditorToolBarPropertyView.AddTo(bars);
        m_bubbleBarView = EditorToolBarBubbleView.AddTo(bars);
    }
}
