namespace Morva;

/// <summary>The base of what a scene is handed when it is shown.</summary>
public class GameStartParam
{
    /// <summary>A shallow copy of the same type; lists and nested objects are shared.</summary>
    public virtual GameStartParam Clone() => (GameStartParam)MemberwiseClone();
}
