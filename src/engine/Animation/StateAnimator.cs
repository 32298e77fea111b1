namespace Morva.Engine;

/// <summary>A player of named states, for callers that watch the current state and its normalised time.</summary>
public sealed class StateAnimator : Animation
{
    /// <summary>Goes on where it was after being inactive, instead of starting over.</summary>
    public bool KeepsState { get; set; }

    public string? State => Current?.Name;

    public bool HasState(string name) => Find(name) != null;

    protected override void OnDisable()
    {
        if (!KeepsState)
        {
            base.OnDisable();
        }
    }
}
