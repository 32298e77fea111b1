namespace Morva;

/// <summary>Marks the camera that is drawing the game, so that shared overlays can be bound to it.</summary>
public sealed class GameCamera : Component
{
    /// <summary>The one enabled last, unless it has been disabled since.</summary>
    public static GameCamera? s_currentInstance { get; private set; }

    public Camera m_camera { get; private set; }

    protected override void OnCreate() => m_camera = Node.Get<Camera>();

    protected override void OnEnable() => s_currentInstance = this;

    protected override void OnDisable()
    {
        if (s_currentInstance == this)
        {
            s_currentInstance = null;
        }
    }
}
