namespace Morva.TreasureChestNS;

/// <summary>Passes a chest model's animation event on to the sequence that shows it.</summary>
public sealed class TreasureChestEvent : Component
{
    public void OnPopCardEvent() => Node.FindAbove<TreasureChest>()?.OnChestPopEvent();
}
