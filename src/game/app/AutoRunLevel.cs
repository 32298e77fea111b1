namespace Morva;

/// <summary>A switch for the automatic level test mode, to which a scene's control can be bound.</summary>
public sealed class AutoRunLevel : Component
{
    public void ToggleRun() => App.s_autoLoadLevelTestMode = !App.s_autoLoadLevelTestMode;
}
