namespace Morva.BubbleGameNS;

/// <summary>Small steps that several of the level's popups take.</summary>
internal static class PanelSteps
{
    /// <summary>The placement that the popups ask for when they want to know whether a video is ready.</summary>
    public const string kMainVideoPage = "main";

    public static bool IsVideoReady => RewardVideoHelper.HasRewardVideo(kMainVideoPage);

    public static Wait UntilVideoEnds => Wait.While(() => RewardVideoController.Instance.m_isWatchingVideo);

    public static string TitleOf(LevelName levelName) => Words.Format("LevelNumber", levelName.index + 1).ToString();

    public static Wait UntilOpened(this UIPanel panel) => Wait.Until(panel.IsShowCompleted);

    public static void MatchLevel(this PanelSkin skin, BubbleGame bubbleGame) =>
        skin.ChangeSkin(PanelSkin.IndexFor(bubbleGame.m_gameContext.levelDef is { isHard: true }));

    public static bool IsGemLevel(this BubbleGame bubbleGame) =>
        bubbleGame.m_gameTarget.m_targetType == BubbleGame.BubbleGameTarget.TargetType.CollectGem;

    /// <summary>Shows a late offer with a spring.</summary>
    public static void PopIn(Node offer)
    {
        offer.SetActive(true);
        offer.Scaled(0.2f).TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>Writes the store's price for a product; the label stays as it is if the store does not know it.</summary>
    public static void ShowPrice(Label label, MorvaIAPProduct product)
    {
        if (Runtime.IsEditor)
        {
            label.Text = FormattableString.Invariant($"${product.priceInDollar}");
        }
        else if (MorvaIAP.Instance.GetEmberProduct(product.productId) is { } storeProduct)
        {
            label.Text = storeProduct.PriceText;
        }
        else
        {
            Log.Error("Cannot find product for " + product.productId);
        }
    }
}
