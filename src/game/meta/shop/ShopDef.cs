namespace Morva.ShopNS;

/// <summary>A marker with no data: the shop's offers are defined by the product tables in content/config.</summary>
public sealed class ShopDef : Component
{
    public sealed class BundleDef;

    public sealed class BundleItemDef;
}
