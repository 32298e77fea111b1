/*
 * Builds the menu's node tree in code and fills the fields that the rest of the class works with.
 * BuildScene makes the camera first, since the panel manager and the canvas both take it, then
 * puts the picture, the loading sign and the buttons on one page. All of it must be done before
 * OnStart, which subscribes to the buttons and starts the spinner.
 */
namespace Morva;

public sealed partial class EntryScene
{
    // Above the map and the game, which enable their cameras for a moment while they are loaded ahead.
    private const float kCameraDepth = 10;

    public static void BuildScene(Node root)
    {
        EntryScene menu = root.AddNode(new EntryScene());
        menu.m_camera = menu.Node.AddNode(new Camera { Depth = kCameraDepth });
        menu.m_camera.Node.Add<GameCamera>();
        menu.m_scenePanelManager = menu.Node.Add(new ScenePanelManager
        {
            m_panelPrefabList = [RateRequestPanel.Create],
            m_panelRootTransform = menu.Node.AddChild("Panels"),
            m_cameraForUI = menu.m_camera,
        });

        Node page = menu.Node.AddNode(new Canvas { Camera = menu.m_camera }).Node;
        TitleArt.AddMeadow(page).CatchesPointer = true;
        page.Rays(1700, Color.White).At(0, 470).Spinning(60).Alpha = 0.3f;
        TitleArt.AddBubbles(page);
        TitleArt.AddLogo(page).Bobbing(8, 3.2f).Node.Sparkles(960, 520, count: 8);
        TitleArt.AddDog(page, "dog/waving");

        // AddLoadingSign returns the spinner, not its plate, so the image's own node is the one to
        // turn and its parent the one to show or hide.
        menu.m_loadingProgressTransform = TitleArt.AddLoadingSign(page).Node;
        menu.m_loadingRootTransform = menu.m_loadingProgressTransform.Parent!;
        menu.AddButtons(page.AddChild("Buttons").Stretched().Hidden());
    }

    private void AddButtons(Node buttons)
    {
        m_buttonsTransform = buttons;
        m_welcomeCanvasGroup = buttons.Add<FadeGroup>();
        m_welcomePlayButton = buttons.Button("Play", width: 560, height: 190).Pinned(Anchor.Bottom, 0, 200).Breathing();
        m_rateButton = buttons.IconButton("star", Tone.Gold, 140).Named("RateButton")
            .Pinned(Anchor.TopRight, -100, -100);
        KitButton group = buttons.Button(default, Tone.Blue, 320, 120).Named("GroupButton")
            .Pinned(Anchor.TopLeft, 190, -100);
        (m_switchLevelGroupButton, m_switchLevelGroupLabel) = (group, group.Label);
    }
}
