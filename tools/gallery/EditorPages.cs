/*
 * Drives the level editor through one continuous session and takes its pictures along the way.
 * Draw shows the file panel before this session has saved anything, then saves four levels and
 * passes the same running game to DrawBoard, DrawInfo and DrawFiles. Each step starts from the
 * screen that the step before it left behind, so the calls cannot be reordered freely. DrawInfo
 * and DrawFiles close their panel before they return, and the folded view comes last.
 */
using Morva.BubbleEditorNS;
using Morva.BubbleEditorNS.UINS;
using Morva.BubbleEditorNS.UINS.EditorFileNS;

namespace Morva.Tools;

/// <summary>The level editor and its panels.</summary>
public sealed class EditorPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "EditorFilePanel.empty", "BubbleEditorScene", "EditorInfoPanel", "EditorInfoPanel.picker",
        "EditorFilePanel.rename", "EditorFilePanel.delete", "EditorFilePanel", "BubbleEditorScene.folded",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame(isDev: true);
        game.LaunchEditor();
        game.Click("FileButton");
        game.Until<EditorFilePanel>();
        gallery.Take($"{nameof(EditorFilePanel)}.empty");
        game.Click("CloseButton");

        // Moving the clock on after each save puts the four files at least 37 minutes apart
        // instead of giving them nearly the same time.
        foreach (int number in (int[])[2, 7, 4, 11])
        {
            game.CopyGameLevel(number);
            game.Click("SaveButton");
            game.SetDate(Clock.Now.AddMinutes(37));
        }

        DrawBoard(gallery, game);
        DrawInfo(gallery, game);
        DrawFiles(gallery, game);

        game.SetBoardWidth(21);
        game.Click("CoverButton");
        game.Click("FoldButton");
        game.UntilEditing();
        game.Wait(0.5f);
        gallery.Take($"{nameof(BubbleEditorScene)}.folded");
    }

    private static void DrawBoard(Gallery gallery, Driver game)
    {
        game.Paint("SlateBubble", new Cell(-4, 2));
        game.Paint("DirectionalLaserBubble", new Cell(4, 2));
        game.Paint("WingProperty", new Cell(-1, 1), new Cell(0, 1));
        game.Paint("CloudedProperty", new Cell(-5, 8), new Cell(5, 8));
        game.Paint("SpiderWebProperty", new Cell(-2, 4), new Cell(2, 4));
        game.Wait(0.5f);
        gallery.Take(nameof(BubbleEditorScene));
    }

    /// <summary>
    /// The picker is photographed second, because the click on QueueColor3 leaves it open. Pick0
    /// answers it before CloseButton is pressed.
    /// </summary>
    private static void DrawInfo(Gallery gallery, Driver game)
    {
        game.Click("InfoButton");
        game.PickColor("ExtraColor1", 7);
        game.Click("ApplyExtraButton");
        game.PickColor("QueueColor1", 2);
        game.PickColor("QueueColor2", 9);
        gallery.Take(nameof(EditorInfoPanel));
        game.Click("QueueColor3");
        game.Wait(0.5f);
        gallery.Take($"{nameof(EditorInfoPanel)}.picker");
        game.Click("Pick0");
        game.Click("CloseButton");
    }

    /// <summary>
    /// Walks through a rename that is confirmed and a deletion that is refused, and only then takes
    /// the panel itself. The name typed here is therefore already in place for the later pictures.
    /// </summary>
    private static void DrawFiles(Gallery gallery, Driver game)
    {
        game.Click("FileButton");
        game.Click("RenameButton");
        game.Fill("NameField", "Honeycomb");
        game.Wait(0.5f);
        gallery.Take($"{nameof(EditorFilePanel)}.rename");
        game.Click("YesButton");
        // The panel is looked up again on each check and has to exist for as long as the wait
        // lasts; the next click needs it idle.
        game.Until(() => !game.Find<EditorFilePanel>()!.IsBusy());

        // The open level cannot be deleted, so another one is asked about.
        game.Click(Scenes.FindAll<EditorFile_Row>().Find(row => row.m_deleteButton.Interactable)!.m_deleteButton.Node);
        game.Until<ConfirmPanel>();
        game.Wait(0.5f);
        gallery.Take($"{nameof(EditorFilePanel)}.delete");
        game.Click("NoButton");
        game.Until(() => !game.Find<EditorFilePanel>()!.IsBusy());

        // The panel's main picture is taken with the group list clicked open; choosing an option
        // comes before the panel is closed.
        game.Click("GroupList");
        gallery.Take(nameof(EditorFilePanel));
        game.Click("Option");
        game.Click("CloseButton");
    }
}
