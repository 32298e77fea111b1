/*
 * Takes a gold-pass season through a level-up and a purchase in one game. The season's data is set
 * by hand, and returning to the map then brings up the unlock animation and, after it, the panel.
 * The help page and the purchase are reached by clicks from that panel, so the order must stay.
 */
using Morva.LevelMapNS;
using Morva.LevelMapNS.GoldPassRewardActivityNS;

namespace Morva.Tools;

/// <summary>A gold-pass season: a level-up, the two tracks before and after the purchase, and the help page.</summary>
public sealed class GoldPassPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "GoldPassRewardActivity_UnlockRewardAnimation", "GoldPassRewardActivityPanel", "GoldPassHelp",
        "GoldPassRewardActivityPanel.bought",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame().WithOneShotLevels(40);
        game.LaunchOnMap(32);
        // Setting level 4 above lastUnlockLevel 2 leaves levels to unlock; this has to happen
        // before the return to the map.
        GameStorage.GoldPassActivityData season = game.SeedGoldPassSeason();
        (season.level, season.lastUnlockLevel, season.freeCollectedLevel, season.currentCount) = (4, 2, 3, 52);
        game.ReturnToMap(31, stars: 0);
        game.Until<GoldPassRewardActivity_UnlockRewardAnimation>();
        game.Wait(1.1f);
        gallery.Take(nameof(GoldPassRewardActivity_UnlockRewardAnimation));

        var panel = game.Until<GoldPassRewardActivityPanel>();
        game.Until(() => !panel.IsBusy());
        game.Wait(1);
        gallery.Take(nameof(GoldPassRewardActivityPanel));

        game.Click("HelpButton");
        game.Wait(0.6f);
        gallery.Take(nameof(GoldPassHelp));
        game.Click("ContinueButton");

        game.Click("ActivateButton");
        game.Click("StoreBuyButton");
        // The same season object is watched for the purchase, and the panel must be idle too
        // before it is taken.
        game.Until(() => season.hasGoldPass && !panel.IsBusy());
        game.Wait(0.5f);
        gallery.Take($"{nameof(GoldPassRewardActivityPanel)}.bought");
    }
}
