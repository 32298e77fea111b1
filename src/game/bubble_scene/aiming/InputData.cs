namespace Morva.BubbleGameNS;

/// <summary>The player's aim, as the aim event publishes it.</summary>
public sealed class InputData
{
    public bool isDown;

    /// <summary>Of unit length, or zero when no direction can be formed.</summary>
    public Vector2 dir;
    public Vector2 shootStartPos;

    /// <summary>The aim may be shot.</summary>
    public bool goodShoot;
    public bool inSwapRegion;

    public static event Action<InputData>? s_onAimEvent;

    public static event Action<InputData>? s_onSwapEvent;

    public static void OnAimEvent(InputData data) => s_onAimEvent?.Invoke(data);

    public static void OnSwapEvent(InputData data) => s_onSwapEvent?.Invoke(data);
}
