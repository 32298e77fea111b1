namespace Morva;

/// <summary>Turns its node clockwise, once in five seconds, for as long as it is enabled.</summary>
public abstract class EndlessRotation : Component
{
    private const float kPeriod = 5;

    public static Tween Turn(Node node) =>
        node.TweenRotation(node.LocalRotation - 360, kPeriod).Eased(Ease.Linear).Looped();

    protected override void OnEnable() => Turn(Node);

    protected override void OnDisable() => Tween.StopAll(Node);
}
