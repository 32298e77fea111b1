namespace Morva;

/// <summary>The arithmetic that both kinds of wheel share.</summary>
public static class WheelMath
{
    public const float kFullTurn = 360;

    /// <summary>
    /// The segment whose share of the summed weights holds <paramref name="roll"/>. A roll at the very end belongs to
    /// the last segment that has any weight; with no weight at all the answer is -1.
    /// </summary>
    public static int PickSegment(IReadOnlyList<float> weights, float roll)
    {
        var picked = -1;
        var sum = 0f;
        for (var index = 0; index < weights.Count && sum <= roll; index++)
        {
            if (weights[index] > 0)
            {
                picked = index;
                sum += weights[index];
            }
        }

        return picked;
    }

    /// <summary>The board's rotation at which the segment lies under the flap.</summary>
    public static float StopAngle(int segment, int segmentCount) =>
        NormalizeAngle(kFullTurn / segmentCount * (0.5f - segment));

    public static float NormalizeAngle(float angle) => ((angle % kFullTurn) + kFullTurn) % kFullTurn;
}
