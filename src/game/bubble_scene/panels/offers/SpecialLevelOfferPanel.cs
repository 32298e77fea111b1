namespace Morva.BubbleGameNS;

/// <summary>Sells coins and boosters before the first attempt at a hard level.</summary>
public sealed class SpecialLevelOfferPanel : OfferPanel
{
    protected override OrderSource.Type Source => OrderSource.Type.SpecialOffer;

    protected override InventoryTrace.ChangedReason Reason => InventoryTrace.ChangedReason.SpecialLevel;

    public static SpecialLevelOfferPanel Create() => Create<SpecialLevelOfferPanel>(
        "special_level_offer", "Offer_SpecialLevel", "Offer_SpecialLevel_Text", "meta/pack_4", Theme.Hard);
}
