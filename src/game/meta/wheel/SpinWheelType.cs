namespace Morva;

/// <summary>The two wheels of the dual spin wheel.</summary>
public enum SpinWheelType
{
    Normal,
    Super,
}
