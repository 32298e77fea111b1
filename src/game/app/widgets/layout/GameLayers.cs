using Morva.BubbleEditorNS;
using Morva.BubbleGameNS;

namespace Morva;

/// <summary>
/// The game's physics layers and sorting layers. It hands them to the engine before anything is made, and whatever
/// builds the game's scenes, the tool and the tests too, goes through here.
/// </summary>
public static class GameLayers
{
    // A physics layer's number is its place here.
    private static readonly string[] s_physicsLayers =
    [
        "Default",
        GameObjectLayer.s_blockLayerName,
        GameObjectLayer.s_ballLayerName,
        GameObjectLayer.s_onBoardBubbleLayerName,
        GameObjectLayer.s_onBoardPenetrableBubbleLayerName,
        GameObjectLayer.s_ballInTopBucketLayerName,
        GameObjectLayer.s_wallLayerName,
        GameObjectLayer.s_topWallLayerName,
        GameObjectLayer.s_topBucketLayerName,
        GameObjectLayer.s_floorLayerName,
        GameObjectLayer.s_rewardObjectLayerName,
        GameObjectLayer.s_rewardBlockLayerName,
        GameObjectLayer.s_miniWorldBallLayerName,
        GameObjectLayer.s_miniWorldColliderLayerName,
        GameObjectLayer.s_tutorialBallLayerName,
        GameObjectLayer.s_tutorialColliderLayerName,
        GameObjectLayer.s_dropLayerName,
        GameObjectLayer.s_blockEffectorLayerName,
        GameObjectLayer.s_inputColliderLayerName,
        GameObjectLayer.s_collisionTestLayerName,
        BubbleGame.kTopBarLayer,
        BubbleGame.kTurretEffectLayer,
        BubbleEditorScene.kCoverLayer,
    ];

    // From back to front.
    private static readonly string[] s_sortingLayers =
        ["Background", SortingLayers.kDefault, "Default+1", "BubbleCoverLayer", "Foreground", "UI", "Overlay"];

    /// <summary>
    /// Runs first of all: <see cref="GameObjectLayer"/> looks its numbers up when it is first used, and a sorting layer
    /// is found when it is named.
    /// </summary>
    public static void Declare()
    {
        PhysicsLayers.Declare(s_physicsLayers);
        SortingLayers.Declare(s_sortingLayers);
    }
}
