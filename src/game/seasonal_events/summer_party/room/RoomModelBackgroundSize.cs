namespace Morva.SummerPartyNS;

/// <summary>Records the height, in the room's units, for which its background was drawn.</summary>
public sealed class RoomModelBackgroundSize : Component
{
    public float m_referenceHeight;
}
