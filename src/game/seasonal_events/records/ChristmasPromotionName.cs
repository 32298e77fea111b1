namespace Morva;

/// <summary>The Christmas packs.</summary>
public enum ChristmasPromotionName
{
    Basic = 0,
    Enhance = 1,
    Newbie = 2,
}
