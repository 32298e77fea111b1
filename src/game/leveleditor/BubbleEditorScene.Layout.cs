/*
 * Builds the level editor's scene in code and hands its parts to the editor component. BuildScene
 * puts the editor on a new node under the root, then hangs the camera, the backdrop and UI
 * canvases, the board and the managers below it, storing most of them in the editor's fields. The
 * camera comes first, because the board, both canvases and the panel manager are given it.
 */
using Morva.BubbleEditorNS.CommandNS;
using Morva.BubbleEditorNS.UINS;

namespace Morva.BubbleEditorNS;

// The scene "BubbleEditor".
public sealed partial class BubbleEditorScene
{
    public const string kSceneName = "BubbleEditor";

    public static void BuildScene(Node root)
    {
        BubbleEditorScene editor = root.AddNode(new BubbleEditorScene());
        Node node = editor.Node;
        Camera camera = editor.m_camera = node.AddNode(new Camera());
        camera.Node.Add<GameCamera>();

        node.AddNode(new Canvas { Camera = camera, SortingLayer = "Background" }, "Backdrop").Node
            .AddNode(new Image { Sprite = Sprite.Load("editor/backdrop") }).Stretched();
        editor.m_board = node.AddChild(EditorBoard.Create(camera));

        Node canvas = editor.m_canvasTransform = node.AddNode(new Canvas { Camera = camera, SortingLayer = "UI" }).Node;
        editor.m_boardScroll = canvas.AddChild(EditorBoardScroll.Create());
        editor.m_toolView = canvas.AddChild(EditorToolManager.Create());

        editor.m_brushManager = node.AddChild(BubbleBrushManager.Create());
        editor.m_bubblePropertySystem = node.AddNode(new BubblePropertySystem());
        editor.m_bubbleFactory = node.AddNode(new EditorBubbleFactory());
        editor.m_fileManager = node.AddNode(new EditorLevelFileManager());
        node.AddNode(new CommandSystem());

        Node panels = node.AddChild("Panels");
        // The list holds the Create methods themselves, uncalled, so none of these panels is built
        // here.
        editor.m_panelManager = panels.Add(new ScenePanelManager
        {
            m_panelRootTransform = panels,
            m_cameraForUI = camera,
            m_panelPrefabList = [EditorInfoPanel.Create, EditorFilePanel.Create, ConfirmPanel.Create],
        });
    }
}
