namespace Morva;

/// <summary>The spinner of a video that is loading.</summary>
public sealed class UIVideoLoadingRotation : EndlessRotation;
