namespace Morva.Engine;

/// <summary>A method that builds a fresh, fully wired tree outside any scene and returns its main component.</summary>
public delegate T Template<out T>() where T : Component;
