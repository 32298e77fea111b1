namespace Morva.SummerPartyNS;

/// <summary>What the room is doing.</summary>
public sealed class RoomModelState : Component
{
    /// <summary>An unlock animation is running.</summary>
    public bool m_isGenerating;
}
