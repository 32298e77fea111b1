namespace Morva.BubbleGameNS;

/// <summary>Sells enough coins for a revive, and some boosters, to a player who keeps declining one.</summary>
public sealed class DontGiveUpOfferPanel : OfferPanel
{
    protected override OrderSource.Type Source => OrderSource.Type.DontGiveUp;

    protected override InventoryTrace.ChangedReason Reason => InventoryTrace.ChangedReason.DontGiveUp;

    public static DontGiveUpOfferPanel Create() => Create<DontGiveUpOfferPanel>(
        "dont_give_up_offer", "Offer_DontGiveUp", "Offer_DontGiveUp_Text", "meta/pack_2", Theme.Normal);
}
