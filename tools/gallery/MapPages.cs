/*
 * Plays three separate games on the level map and pictures it at set places and moments. DrawStart
 * wins its way from level 4 to a chest, DrawLandscape jumps along the map of a game at level 52,
 * and DrawEveryIcon switches on icons whatever the date. All three have 120 one-shot levels and
 * run VaryStars during the launch, so the map shows mixed ratings. Short-lived effects are caught
 * by waiting until they exist and then about a second or less.
 */
using Morva.LevelMapNS;

namespace Morva.Tools;

/// <summary>The level map: its landscape from end to end, its icons, its tutorials and its flights.</summary>
public sealed class MapPages : IGalleryPages
{
    private const int kLevelCount = 120;

    /// <summary>
    /// Spelled out here, while the pictures take their names from nameof: renaming a class changes
    /// the picture's name and leaves this list behind.
    /// </summary>
    public IEnumerable<string> Pages =>
    [
        "LevelMapIconTurotial", "LevelMap.start", "CollectStarForStarChestEffect", "LevelMap.chest",
        "LevelTreasureIntroPanel", "LevelMapIconTurotial.tap", "LevelMap.middle", "LevelMap.garden", "LevelMap.orchard",
        "LevelMap.sea", "LevelMap.winter", "LevelMap.twilight", "LevelMap.end", "LevelMap.icons",
        "GoldPassRewardCollector", "DropCollectionToEntryIconEffect",
    ];

    public void Draw(Gallery gallery)
    {
        DrawStart(gallery);
        DrawLandscape(gallery);
        DrawEveryIcon(gallery);
    }

    /// <summary>Gives the levels that have been won a believable mix of stars.</summary>
    private static void VaryStars()
    {
        List<LevelItemData> levels = LevelManager.Instance.GetMainLevelInfo()!.levels;
        foreach (LevelItemData level in levels.Where(level => level.status.rate > 0))
        {
            // Reads from left to right as ((index * 5) % 7) / 3, which is 0, 1 or 2, so a won
            // level keeps one to three stars and never turns into an unwon one. Indexes 0 to 6
            // give 3, 2, 2, 3, 1, 2 and 3 stars, and then the run repeats.
            level.status.rate = 3 - level.levelName.index * 5 % 7 / 3;
        }
    }

    private static void DrawStart(Gallery gallery)
    {
        Driver game = gallery.NewGame().WithOneShotLevels(kLevelCount);
        game.LaunchToMap(4, VaryStars);
        game.Until("Pointer");
        game.Wait(0.5f);
        gallery.Take(nameof(LevelMapIconTurotial));
        game.SettleOnMap();
        game.Wait(6);
        gallery.Take($"{nameof(LevelMap)}.start");

        game.ReturnToMap(4, stars: 3);
        game.Until<CollectStarForStarChestEffect>();
        game.Wait(1.1f);
        gallery.Take(nameof(CollectStarForStarChestEffect));
        game.SettleOnMap();
        // Five wins of two stars, on top of the three from level 4, make 13 stars before the chest
        // is pictured. Each return has to settle before the next level is played.
        for (int level = 5; level < 10; level++)
        {
            game.ReturnToMap(level, stars: 2);
            game.SettleOnMap();
        }

        game.Wait(1);
        gallery.Take($"{nameof(LevelMap)}.chest");
        game.Click(nameof(LevelChestEntryIcon));
        game.Wait(1.2f);
        gallery.Take(nameof(LevelTreasureIntroPanel));
    }

    private static void DrawLandscape(Gallery gallery)
    {
        Driver game = gallery.NewGame().WithOneShotLevels(kLevelCount);
        LevelMap map = game.LaunchToMap(52, VaryStars);
        // The tutorial's object alone is not enough: its hand has to be seen too before the
        // picture is taken.
        game.DismissUntil(() => game.Find<LevelMapIconTurotial>() != null && game.Sees("Hand"));
        gallery.Take($"{nameof(LevelMapIconTurotial)}.tap");
        game.SettleOnMap();
        game.Wait(8);
        gallery.Take($"{nameof(LevelMap)}.middle");
        (string, int)[] sights =
            [("garden", 1), ("orchard", 20), ("sea", 37), ("winter", 69), ("twilight", 84), ("end", kLevelCount)];
        foreach (var (name, level) in sights)
        {
            // The list counts levels from one and the map from zero, so "garden" moves to 0 and
            // "end" to 119.
            map.MoveToLevelInstant(level - 1);
            game.Wait(3);
            gallery.Take($"{nameof(LevelMap)}.{name}");
        }
    }

    /// <summary>No one date has every event, so those that are not running are switched on by hand.</summary>
    private static void DrawEveryIcon(Gallery gallery)
    {
        Driver game = gallery.NewGame(new DateTime(2022, 8, 1, 10, 0, 0)).WithOneShotLevels(kLevelCount);
        // The callback fills in the season, the chest's stars and the piggy bank as part of the
        // launch, before the icons are switched on.
        LevelMap map = game.LaunchOnMap(36, () =>
        {
            VaryStars();
            GameStorage.GoldPassActivityData season = game.SeedGoldPassSeason();
            (season.level, season.lastUnlockLevel, season.panelOpenCount, season.currentCount) = (6, 6, 1, 64);
            (GameStorage.GetData().starsInChest, GameStorage.GetData().piggyBankCoin) = (14, 520);
        });
        foreach (LevelMapEntryIcon icon in map.Node.FindAllBelow<LevelMapEntryIcon>())
        {
            icon.Node.SetActive(true);
        }

        map.m_hud.m_valentinesTreasureEntryIcon.SetState(
            new EventState(EventStateType.WillStart, 25, timeRequirementIsMeet: true));
        game.Wait(2);
        gallery.Take($"{nameof(LevelMap)}.icons");

        // Both collections get 20 before the return to the map, which then plays two flights: the
        // gold pass is pictured first, and DismissUntil moves on to the dropped collection.
        // goldPassActivity must not be null here; a season was seeded at launch.
        GameStorage.GetData().goldPassActivity!.collectedCount = 20;
        SummerPartyNS.SummerPartySystem.Instance.AddCollectionOnly(20);
        game.ReturnToMap(35, stars: 1);
        game.Until("GoldPassFlyer");
        game.Wait(0.9f);
        gallery.Take(nameof(GoldPassRewardCollector));
        game.DismissUntil(() => game.Find<DropCollectionToEntryIconEffect>() != null);
        game.Wait(0.35f);
        gallery.Take(nameof(DropCollectionToEntryIconEffect));
    }
}
