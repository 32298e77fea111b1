namespace Morva.SpinWheelNS;

/// <summary>
/// Fits a classic wheel into a placeholder of the dual wheel's popup, by the classic wheel's own rule.
/// </summary>
public sealed class DualSpinWheel_Layout : SpinWheelUILayout;
