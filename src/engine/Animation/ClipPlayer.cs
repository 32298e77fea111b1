namespace Morva.Engine;

/// <summary>A simple player, for callers that ask whether it still plays.</summary>
public sealed class ClipPlayer : Animation
{
    /// <summary>Plays the default clip, or else the first.</summary>
    public void Play() => Play(Default ?? Clips[0].Name);
}
