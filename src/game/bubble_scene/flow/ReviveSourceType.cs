namespace Morva.BubbleGameNS;

/// <summary>How a revive was paid for.</summary>
public enum ReviveSourceType
{
    None,
    Coin,
    IAP,
    Video,
}
