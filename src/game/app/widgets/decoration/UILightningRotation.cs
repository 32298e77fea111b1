namespace Morva;

/// <summary>The turning light behind a reward.</summary>
public sealed class UILightningRotation : EndlessRotation;
