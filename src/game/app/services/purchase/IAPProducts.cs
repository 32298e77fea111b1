namespace Morva;

/// <summary>A list of product definitions.</summary>
public sealed class IAPProducts
{
    public List<MorvaIAPProduct> items = [];

    public MorvaIAPProduct? GetProductById(string? productId) => items.Find(item => item.productId == productId);
}
