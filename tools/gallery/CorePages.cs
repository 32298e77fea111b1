/*
 * Opens one confirmation popup under a scene root that is given its own camera and panel manager,
 * and takes it once it has finished opening.
 */
namespace Morva.Tools;

/// <summary>The popup that belongs to no feature.</summary>
public sealed class CorePages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "ConfirmPanel",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame().StartHost();
        Node root = Scenes.Active.Root;
        Camera camera = root.AddNode(new Camera());
        var panels = root.AddNode(new ScenePanelManager { m_panelRootTransform = root, m_cameraForUI = camera });
        ConfirmPanel question = panels.CreatePanel(ConfirmPanel.Create, autoDestroy: true);
        question.SetContent("确定要删除Honeycomb?");
        question.OpenPanel(instant: false);
        // The popup opens with instant: false, so an immediate picture could catch it half open.
        game.Until(question.IsShowCompleted);
        gallery.Take(nameof(ConfirmPanel));
    }
}
