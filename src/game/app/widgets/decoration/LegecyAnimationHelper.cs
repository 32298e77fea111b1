namespace Morva;

/// <summary>Keeps the clip player on its node playing while the game is paused.</summary>
public sealed class LegecyAnimationHelper : Component
{
    private ClipPlayer m_animation;

    protected override void OnStart() => m_animation = Node.Get<ClipPlayer>();

    protected override void OnUpdate()
    {
        if (Time.Scale == 0 && m_animation.IsPlaying)
        {
            m_animation.Advance(Time.UnscaledDelta);
        }
    }
}
