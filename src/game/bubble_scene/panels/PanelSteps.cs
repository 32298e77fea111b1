namespace Morva.BubbleGameNS;

/// <summary>Small steps that several of the level's popups take.</summary>
internal static class PanelSteps
{
    public static bool IsVideoReady => RewardVideoHelper.HasRewardVideo(RewardVideos.kMainPage);

    public static string TitleOf(LevelName levelName) => Words.Format("LevelNumber", levelName.index + 1).ToString();

    public static Wait UntilOpened(this UIPanel panel) => Wait.Until(panel.IsShowCompleted);

    public static void MatchLevel(this PanelSkin skin, BubbleGame bubbleGame) =>
        skin.ChangeSkin(PanelSkin.IndexFor(bubbleGame.m_gameContext.levelDef is { isHard: true }));

    public static bool IsGemLevel(this BubbleGame bubbleGame) =>
        bubbleGame.m_gameTarget.m_targetType == BubbleGame.BubbleGameTarget.TargetType.CollectGem;

    /// <summary>Shows a late offer with a spring.</summary>
    public static void PopIn(Node offer) => offer.GrowIn(from: 0.2f, 0.35f).Eased(Ease.OutBack);
}
