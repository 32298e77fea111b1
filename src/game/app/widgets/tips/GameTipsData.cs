namespace Morva;

/// <summary>A stock of tips for the player.</summary>
public sealed class GameTipsData : Component
{
    public string[] m_tips = [];

    public string PickRandom() => m_tips.Length > 0 ? m_tips[Rng.Cosmetic.Next(m_tips.Length)] : "";
}
