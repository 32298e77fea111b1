namespace Morva;

/// <summary>Pictures that grow with what they stand for.</summary>
public static class RewardPictures
{
    /// <summary>The least coins of each pile after the first.</summary>
    private static readonly int[] s_pileCoins = [50, 200, 400, 800, 2000];

    /// <summary>The least price in dollars of each pack after the first.</summary>
    private static readonly float[] s_packPrices = [1.5f, 4, 8, 9];

    /// <summary>An item's own icon, except that coins come as a pile.</summary>
    public static Sprite Of(GameItemName.Name item, int amount) => item == GameItemName.Name.Coin
        ? Pile(s_pileCoins.Count(least => amount >= least))
        : GameItem.Of(item).icon;

    /// <summary>One of the six piles of coins, from 0 for the smallest.</summary>
    public static Sprite Pile(int rank) => Sprite.Load($"meta/coins_{rank + 1}");

    /// <summary>One of the five packs, from 0 for the smallest.</summary>
    public static Sprite Pack(int rank) => Sprite.Load($"meta/pack_{rank + 1}");

    /// <summary>The pack of a limited offer.</summary>
    public static Sprite Pack(MorvaIAPProduct offer) => Pack(s_packPrices.Count(least => offer.priceInDollar >= least));
}
