namespace Morva.Engine;

/// <summary>The named layers that a node's colliders can lie on. A query takes a mask with one bit a layer.</summary>
public static class PhysicsLayers
{
    public const int kAll = ~0;
    public const int kUnknown = -1;

    private static readonly string[] s_names =
    [
        "Default", "Block", "Ball", "OnBoardBubble", "OnBoardPenetrableBubble", "BallPool", "Wall", "TopWall", "Bucket",
        "Floor", "RewardObject", "RewardBlock", "MiniWorldBall", "MiniWorldCollider", "TutorialBall",
        "TutorialCollider", "Drop", "Block_Effector", "InputCollider", "CollisionTest", "TopBar", "TurretEffect",
        "BubbleCoverLayer",
    ];

    /// <summary>The layer's number, or <see cref="kUnknown"/>.</summary>
    public static int NumberOf(string name) => Array.IndexOf(s_names, name);

    /// <summary>The mask of those layers; an unknown name adds nothing.</summary>
    public static int MaskOf(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            mask |= MaskOf(NumberOf(name));
        }

        return mask;
    }

    public static int MaskOf(int layer) => layer == kUnknown ? 0 : 1 << layer;
}
