namespace Morva;

/// <summary>Marks the node that stands for the game's sprite atlases. The engine caches sprites by itself.</summary>
public sealed class GameSpriteAtlasManager : Component;
