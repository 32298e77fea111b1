namespace Morva.Engine;

/// <summary>Pieces of music played in order, round and round. A single piece loops without a gap.</summary>
public sealed class Playlist
{
    public required string[] Clips { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>Seconds over which a piece of this list replaces the one before it.</summary>
    public float Crossfade { get; init; } = 1f;
}
