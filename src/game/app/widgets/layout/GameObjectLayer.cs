/*
 * Ties the text of each physics layer to the number the engine uses for it, so that other code can
 * refer to a layer without repeating a literal. Each number comes from passing its name constant
 * to PhysicsLayers.NumberOf while the class is initialised, and stays fixed from then on. The
 * names are compile-time constants, so reading one triggers no lookup. A new layer needs both
 * halves: a name here and a number field that looks it up.
 */
namespace Morva;

/// <summary>The named physics layers and their numbers; a name that the engine does not know has -1.</summary>
public static class GameObjectLayer
{
    public const string s_blockLayerName = "Block";
    public const string s_ballLayerName = "Ball";
    public const string s_onBoardBubbleLayerName = "OnBoardBubble";
    public const string s_onBoardPenetrableBubbleLayerName = "OnBoardPenetrableBubble";
    /// <summary>
    /// The engine's text is "BallPool", although the constant speaks of a ball in the top bucket.
    /// The lookup goes by the text, so that is what must agree with the engine's layer.
    /// </summary>
    public const string s_ballInTopBucketLayerName = "BallPool";
    public const string s_wallLayerName = "Wall";
    public const string s_topWallLayerName = "TopWall";
    public const string s_topBucketLayerName = "Bucket";
    public const string s_floorLayerName = "Floor";
    public const string s_rewardObjectLayerName = "RewardObject";
    public const string s_rewardBlockLayerName = "RewardBlock";
    public const string s_miniWorldBallLayerName = "MiniWorldBall";
    public const string s_miniWorldColliderLayerName = "MiniWorldCollider";
    public const string s_tutorialBallLayerName = "TutorialBall";
    public const string s_tutorialColliderLayerName = "TutorialCollider";
    public const string s_dropLayerName = "Drop";
    public const string s_blockEffectorLayerName = "Block_Effector";
    public const string s_inputColliderLayerName = "InputCollider";
    public const string s_collisionTestLayerName = "CollisionTest";

    /// <summary>
    /// These lookups run once, at the latest when one of the fields is first read; a layer that the
    /// engine learns of later keeps its -1 here. Test for -1 before shifting a number into a mask:
    /// C# uses only the low five bits of the shift count, so 1 &lt;&lt; -1 equals 1 &lt;&lt; 31 and
    /// selects layer 31, not none.
    /// </summary>
    public static readonly int s_blockLayer = PhysicsLayers.NumberOf(s_blockLayerName);
    public static readonly int s_ballLayer = PhysicsLayers.NumberOf(s_ballLayerName);
    public static readonly int s_onboardBubbleLayer = PhysicsLayers.NumberOf(s_onBoardBubbleLayerName);
    public static readonly int s_onboardPenetrableBubbleLayer =
        PhysicsLayers.NumberOf(s_onBoardPenetrableBubbleLayerName);
    public static readonly int s_ballInTopBucketLayer = PhysicsLayers.NumberOf(s_ballInTopBucketLayerName);
    public static readonly int s_wallLayer = PhysicsLayers.NumberOf(s_wallLayerName);
    public static readonly int s_topWallLayer = PhysicsLayers.NumberOf(s_topWallLayerName);
    public static readonly int s_topBucketLayer = PhysicsLayers.NumberOf(s_topBucketLayerName);
    public static readonly int s_floorLayer = PhysicsLayers.NumberOf(s_floorLayerName);
    public static readonly int s_rewardObjectLayer = PhysicsLayers.NumberOf(s_rewardObjectLayerName);
    public static readonly int s_rewardBlockLayer = PhysicsLayers.NumberOf(s_rewardBlockLayerName);
    public static readonly int s_miniWorldBallLayer = PhysicsLayers.NumberOf(s_miniWorldBallLayerName);
    public static readonly int s_miniWorldColliderLayer = PhysicsLayers.NumberOf(s_miniWorldColliderLayerName);
    public static readonly int s_tutorialBallLayer = PhysicsLayers.NumberOf(s_tutorialBallLayerName);
    public static readonly int s_tutorialColliderLayer = PhysicsLayers.NumberOf(s_tutorialColliderLayerName);
    public static readonly int s_dropLayer = PhysicsLayers.NumberOf(s_dropLayerName);
    public static readonly int s_blockEffectorLayer = PhysicsLayers.NumberOf(s_blockEffectorLayerName);
    public static readonly int s_inputColliderLayer = PhysicsLayers.NumberOf(s_inputColliderLayerName);
    public static readonly int s_collisionTestLayer = PhysicsLayers.NumberOf(s_collisionTestLayerName);
}
