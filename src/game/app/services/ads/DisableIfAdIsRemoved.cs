namespace Morva;

/// <summary>Marks an object as belonging to the ads. It is only a mark: the object stays as it is.</summary>
public sealed class DisableIfAdIsRemoved : Component;
