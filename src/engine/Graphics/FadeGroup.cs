namespace Morva.Engine;

/// <summary>Fades everything on and below its node, and gates its input. The three switches are independent.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set => DrawList.Change(ref field, value, this); } = 1;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksPointer { get; set => DrawList.Change(ref field, value, this); } = true;

    /// <summary>When off, controls still stop the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    public Tween TweenAlpha(float to, float duration) =>
        NodeTweens.Change(this, "alpha", duration, to, () => Alpha, alpha => Alpha = alpha);
}
