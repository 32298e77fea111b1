/*
 * Keeps the Easter sale's flags in the same stored record from which the base class reads the
 * event's state. LoadInfo hands that record and this year's dates to the base class, which calls
 * it from OnLevelLoaded; until then GetState throws, so HasPromotion must not be asked earlier.
 */
namespace Morva;

/// <summary>The Easter egg map and its sale. Nothing in the game starts them.</summary>
public sealed class EasterSystem : MiniWorldSystem<EasterSystem>, IMiniWorld
{
    private static GameStorage.EasterData Saved => GameStorage.GetData().easterData ??= new GameStorage.EasterData();

    public bool HasPromotion() => GetState() == MiniWorldState.Started && !Saved.promotionIsPurchased;

    public void SetPromotionIsPurchased() => Saved.promotionIsPurchased = true;

    public bool HasPromotionDailyPopup() => Saved.dailyPromotionPopup;

    public void SetHasPromotionDailyPopup() => Saved.dailyPromotionPopup = true;

    public void ClearPromotionDailyPopup() => Saved.dailyPromotionPopup = false;

    /// <summary>Opens an event that is only announced.</summary>
    public void SkipForeshow()
    {
        // The null test comes first because GetState throws while m_info is absent.
        if (m_info != null && GetState() == MiniWorldState.Foreshow)
        {
            Saved.state = (int)MiniWorldState.Started;
        }
    }

    protected override void LoadInfo()
    {
        // Without a config the event still loads, on a fresh GameConfig's values.
        GameConfig config = GameDataConfig.DefaultInstance.GetConfig() ?? new GameConfig();
        int year = Clock.Now.Year;
        m_info = new Info(
            Saved,
            config.easterRequiredLevel,
            config.easterLevelBundleName,
            startDate: new DateTime(year, 3, 16),
            endDate: new DateTime(year, 4, 5),
            forceShowEndDate: new DateTime(year, 3, 29));
    }
}
