using Morva.BubbleEditorNS;
using Morva.BubbleGameNS;
using Morva.LevelMapNS;

namespace Morva;

/// <summary>The game's entry point. The host is connected, and the screen sized, before it is called.</summary>
public static class GameStartup
{
    /// <summary>Has the start-up screen's logo parsed on the threads beside the game's while the window opens.</summary>
    public static void ReadAhead() => TitleArt.ReadAhead();

    /// <summary>Names every scene and loads the first. The frames that follow do the rest.</summary>
    public static void Start()
    {
        AdjustData.ReadAhead();
        RegisterScenes();
        Scenes.Load(App.kSceneName);
    }

    private static void RegisterScenes()
    {
        Scenes.Register(App.kSceneName, App.BuildScene);
        Scenes.Register(EntryScene.kSceneName, EntryScene.BuildScene);
        Scenes.Register(LevelMap.kSceneName, LevelMap.BuildScene);
        Scenes.Register(LevelMapPhysics.kSceneName, LevelMapPhysics.BuildScene);
        Scenes.Register(BoardPhysicsScene.kSceneName, BoardPhysicsScene.BuildScene);
        Scenes.Register(BubbleGame.kSceneName, BubbleGame.BuildScene);
        Scenes.Register(BubbleEditorScene.kSceneName, BubbleEditorScene.BuildScene);
    }
}
