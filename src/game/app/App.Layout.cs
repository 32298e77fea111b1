/*
 * Builds the node tree of the start-up scene, one named branch each for player state, services,
 * scene managers, systems and events. GameStartup registers BuildScene under the scene's name, so
 * loading that scene runs it. The order of the calls matters, because it decides whose hooks run
 * first. Three of the nodes made here are also kept in fields of the App, which its start-up and
 * per-frame code use later.
 */
using Morva.EndlessTreasureNS;
using Morva.LevelMapNS;
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva;

// The scene "App": everything that lives as long as the process. Hooks run, and systems tick, in this order.
public sealed partial class App
{
    public static void BuildScene(Node root)
    {
        // Constructed first so that its fields can be filled below, but added to the tree only
        // after the player state, whose hooks therefore come before its own.
        var app = new App();
        AddPlayerState(root.AddChild("Player"));
        root.AddNode(app);
        AddServices(root.AddChild("Services"));
        // StartCo shows the menu through this field, so it must be set before the App's OnStart
        // runs.
        app.m_sceneManager = AddSceneManagers(root.AddChild("Scenes"));
        app.m_lastOnlineTimeStampSystem = root.AddNode(new LastOnlineTimeStampSystem());
        AddGameSystems(root.AddChild("Systems"));
        AddEvents(root.AddChild("Events"));
        // Kept so that DestroyStartupObjectsCo can remove the picture once the menu is set up.
        app.m_startupGameObject = AddStartupScreen(root);
    }

    private static void AddPlayerState(Node parent)
    {
        parent.AddNode(new LanguageManager());
        parent.AddNode(new LevelManager());
        parent.AddNode(new Player());
    }

    private static void AddServices(Node parent)
    {
        // The argument is evaluated first, so the AppResource node joins the parent before the
        // services node that is created from it.
        parent.AddChild(AppServices.Create(parent.AddNode(new AppResource())));
        parent.AddChild(UILoading.Create());
        parent.AddNode(new BackKeyBehaviour());
        parent.AddNode(new RedDotController());
        parent.AddNode(new ATTSystem());
        parent.AddNode(new BattleRecordSystem());
    }

    private static GameSceneManager AddSceneManagers(Node parent)
    {
        parent.AddNode(new EntrySceneManager());
        parent.AddNode(new LevelSceneManager());
        parent.AddNode(new BubbleSceneManager());
        parent.AddNode(new BubbleEditorSceneManager());
        // Only this manager is returned, because the App starts the menu, level and bubble scenes
        // through it and passes the other managers to it as arguments.
        return parent.AddNode(new GameSceneManager());
    }

    private static void AddGameSystems(Node parent)
    {
        parent.AddNode(new TimeSystem());
        parent.AddNode(new GeoSystem());
        parent.AddNode(new GameStatistics());
        parent.AddNode(new LivesSystem());
        parent.AddNode(new StarChestSystem());
        parent.AddNode(new PiggyBankSystem());
        parent.AddNode(new SpinWheelSystem());
        parent.AddNode(new FreeRewardSystem());
        parent.AddNode(new IAPPromotionSystem());
        parent.AddNode(new LevelChestSystem());
    }

    private static void AddEvents(Node parent)
    {
        var goldPass = parent.AddNode(new GoldPassCollectionActivity());
        // The initializer hands over the gold pass before AddNode runs, so no hook of the manager
        // can find it missing.
        parent.AddNode(new CollectionActivityManager { m_goldPassActivity = goldPass });
        parent.AddNode(new ValentinesTreasureSystem());
        parent.AddNode(new SummerPartySystem());
        parent.AddNode(new SummerPackSystem());
        parent.AddNode(new EndlessTreasureSystem());
        parent.AddNode(new EasterSystem());
        parent.AddNode(new ChristmasPromotionSystem());
    }

    /// <summary>The menu's own picture, so that nothing jumps when the menu takes over.</summary>
    private static Node AddStartupScreen(Node root)
    {
        Node page = root.AddNode(new Canvas(), "StartupScreen").Node;
        TitleArt.AddMeadow(page);
        TitleArt.AddLogo(page);
        return page;
    }
}
