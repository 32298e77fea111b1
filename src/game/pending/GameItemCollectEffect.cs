/*
 * Ends a collection after a single frame wait and leaves the items untouched; CombineIcon returns
 * the first icon, so it throws if given none.
 */
namespace Morva;

public sealed class GameItemCollectEffect : Component
{
    public static GameItemCollectEffect CreateAbove(UIPanel panel) => new();
    public static Node CreateIconObject(Image image) => new("Icon");
    public static Node CombineIcon(params Node[] icons) => icons[0];
    public Wait CollectAndWait(List<GameItemValue> items, Node? icon, float scale, bool offerDouble, InventoryTrace.ChangedReason reason) => Wait.Frame;
}
