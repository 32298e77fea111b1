namespace Morva;

/// <summary>One level as the bundle holds it.</summary>
public abstract class LevelDefBaseScriptableObject : IRecordHooks
{
    public GameLevelType levelType;

    public virtual void OnBeforeWrite()
    {
    }

    public virtual void OnAfterRead()
    {
    }

    public abstract LevelDef GetLevelDef();
}
