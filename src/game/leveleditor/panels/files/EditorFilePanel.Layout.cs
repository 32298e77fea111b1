/*
 * Builds the panel's controls in code and stores them in the fields that its behaviour works with.
 * Create stacks the list, the copying line and the button for a new level in the popup's body, and
 * adds the rename dialog to the popup itself. No level is read here: the rows and the dropdown's
 * options are filled in once the panel starts.
 */
using Morva.BubbleEditorNS.UINS.EditorFileNS;

namespace Morva.BubbleEditorNS.UINS;

public sealed partial class EditorFilePanel
{
    private const float kListHeight = 660;

    public static EditorFilePanel Create() => Kit.Popup<EditorFilePanel>(Words.Plain("关卡文件"), (panel, popup) =>
    {
        popup.Topper("editor/level_folder", 230);
        Node body = popup.Body;
        body.Area(0, 30);
        panel.AddList(body.Well(height: kListHeight));
        panel.AddCopying(body.Column(8));
        panel.m_createLevelButton = body.Button(Words.Plain("新建关卡"), height: 124, icon: "plus").Named("NewLevelButton");
        panel.m_rename = EditorFile_Rename.AddTo(popup);
    }, width: EditorKit.kPanelWidth);

    /// <summary>
    /// Given to the dropdown as a method, so each call has to build a new option.
    /// </summary>
    private static Button CreateOption()
    {
        KitButton option = new Node("Options").Pressable("Option", 1, 1);
        option.Image.Enabled = true;
        option.Image.Sprite = Theme.Normal.Paint("kit/field");
        option.Content.At(0, 0);
        option.Label.Style = TextStyles.Body.Sized(38);
        return option;
    }

    private void AddList(Node well)
    {
        m_rowContentTransform = well.ScrollList(EditorFile_Row.kWidth, kListHeight - 8, spacing: 6).Content;
        // Only the way to make a row is kept; CreateLevelRow spawns one when its pool is empty.
        m_rowPrefab = EditorFile_Row.Create;
        m_noLevelsHint = well.Column(4);
        m_noLevelsHint.Picture("dog/sitting", 340);
        m_noLevelsHint.Paragraph(Words.Plain("还没有保存的关卡"));
        m_noLevelsHint.Caption(Words.Plain("No saved levels yet"));
    }

    private void AddCopying(Node column)
    {
        column.Setting("icons/map", "复制游戏关卡", "Copy a game level");
        Node row = column.Row(14);
        Image box = row.ThemedPicture("kit/field").Named("GroupList").Sized(320, EditorKit.kLineHeight - 8);
        // Scales the frame's slices with the box: it is 84 high, so a sprite 168 pixels high would
        // give 0.5.
        box.SliceScale = box.Node.Size.Y / box.Sprite!.PixelSize.Y;
        box.Node.Picture("icons/chevron_down", 36).Pinned(Anchor.Right, -42).Color = Tone.Cream.Edge;
        box.Node.Add(new UIButtonSound { m_buttonType = UIButtonSound.ButtonType.Click });
        m_levelGroupDropdown = box.Node.Add(new Dropdown
        {
            Caption = box.Node.Text(default, TextStyles.Body.Sized(38), 230).Aligned(Anchor.Left).At(-22, 0),
            Row = CreateOption,
        });
        // The field takes at most nine digits, so any number typed fits an int.
        m_levelIndexInput = row.NumberField("LevelNumberField", 200, "No.");
        m_loadFromLevelButton = row.Button(Words.Plain("复制"), Tone.Blue, 256, 100, "copy").Named("CopyLevelButton");
    }
}
