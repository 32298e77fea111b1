namespace Morva;

public enum StoreProductType
{
    Consumable,

    /// <summary>Bought once, owned for good, and delivered again by a restore.</summary>
    NonConsumable,
}
