namespace Morva.SpinWheelNS;

/// <summary>Keeps a small picture of a wheel turning.</summary>
public sealed class UISpinWheelIconRotation : Component
{
    private const float kTurnTime = 8;

    protected override void OnEnable() => Node.TurnForever(kTurnTime);

    protected override void OnDisable() => Tween.StopAll(Node);
}
