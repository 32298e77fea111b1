using Morva.BubbleEditorNS;

namespace Morva.Tools;

/// <summary>Getting into the level editor, and working in it with the mouse.</summary>
public static class EditorSteps
{
    /// <summary>How long the colour picker takes before it listens.</summary>
    private const float kPickerSeconds = 0.4f;

    /// <summary>The editor, which must be loaded.</summary>
    public static BubbleEditorScene Editor =>
        BubbleEditorSceneManager.s_scene ?? throw new DriveException("The editor is not loaded.");

    /// <summary>Whether the editor has a level open and nothing under way.</summary>
    public static bool IsEditorIdle =>
        BubbleEditorSceneManager.s_scene is { m_levelData: not null, m_busyCount: 0 } editor
        && editor.m_panelManager.m_panelRootTransform.Children.Count == 0;

    extension(Driver game)
    {
        /// <summary>Launches a development build and opens the editor from the map's settings.</summary>
        public BubbleEditorScene LaunchEditor()
        {
            game.LaunchOnMap(2);
            return game.OpenEditor();
        }

        /// <summary>On the map of a development build: opens the editor from the settings.</summary>
        public BubbleEditorScene OpenEditor()
        {
            game.Click("SettingsButton");
            game.Click("LevelEditorButton");
            return game.UntilEditing();
        }

        /// <summary>Waits until the editor is alone on screen, with a level open and nothing under way.</summary>
        public BubbleEditorScene UntilEditing()
        {
            game.Until(() => IsEditorIdle && Camera.EnabledCount == 1, what: "the editor");
            return Editor;
        }

        /// <summary>Chooses a tool by its name, and clicks cells with it.</summary>
        public void Paint(string tool, params IEnumerable<Cell> cells)
        {
            game.Click(tool);
            foreach (Cell cell in cells)
            {
                game.Click(PixelOf(cell));
            }
        }

        /// <summary>Types over what a field holds.</summary>
        public void Fill(string field, string text)
        {
            game.Click(field);
            game.Key(Keys.Backspace);
            game.Type(text);
        }

        /// <summary>In the info panel: gives a slot a colour from the picker.</summary>
        public void PickColor(string slot, int color)
        {
            game.Click(slot);
            game.Wait(kPickerSeconds);
            game.Click($"Pick{color}");
            game.UntilGone("ColorPicker");
        }

        /// <summary>Changes the board's width through the info panel.</summary>
        public void SetBoardWidth(int width)
        {
            game.Click("InfoButton");
            game.Fill("WidthField", $"{width}");
            game.Click("SetWidthButton");
            game.UntilEditing();
        }

        /// <summary>Starts a copy of a level of the main group through the file panel.</summary>
        public void CopyGameLevel(int number)
        {
            game.Click("FileButton");
            game.Fill("LevelNumberField", $"{number}");
            game.Click("CopyLevelButton");
            game.UntilEditing();
        }
    }

    /// <summary>Where on the screen a cell of the editor's board lies.</summary>
    public static Vector2 PixelOf(Cell cell) =>
        Editor.m_camera.WorldToScreen(Editor.m_board.m_boardGrid.OffsetPointToWorldPosition(cell));
}
