/*
 * Walks through two events, each from its announcement to its finished state, and through the
 * summer packs, taking pictures on the way. The sections share no game: each makes its own through
 * NewGame, with a date three days before an event's start for the announcements and one of the
 * MilestoneSteps days for the rest. Screens are reached as a player would reach them, by clicking
 * the icon on the map. The empty and finished stages are then set directly, without earning those
 * between.
 */
using Morva.DualSpinWheelNS;
using Morva.LevelMapNS;
using Morva.SummerPartyNS;
using Morva.UINS;
using Morva.ValentinesTreasureNS;

namespace Morva.Tools;

/// <summary>The valentine treasure and the summer party from empty to finished, and the summer packs.</summary>
public sealed class MilestonePages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "ValentinesTreasureInfoPanel", "SummerPartyInfoPanel", "MilestoneCollectEffect", "ValentinesTreasureUI",
        "ValentinesTreasureUI.help", "ValentinesTreasureUI.wheel", "ValentinesTreasureUI.empty",
        "ValentinesTreasureUI.finished", "SummerPartyPanel", "SummerPartyPanel.help", "SummerPartyPanel.empty",
        "SummerPartyPanel.finished", "SummerPartyUI_Debug", "SummerPackPanel", "SummerPack_SkinHint",
        "SummerPackPanel.hat",
    ];

    public void Draw(Gallery gallery)
    {
        DrawAnnouncement<ValentinesTreasureInfoPanel, ValentinesTreasureEntryIcon>(
            gallery, ValentinesTreasureSystem.s_startDate);
        DrawAnnouncement<SummerPartyInfoPanel, SummerPartyEntryIcon>(gallery, SummerPartySystem.s_startDate);
        DrawCake(gallery);
        DrawRoom(gallery);
        DrawPacks(gallery);
    }

    /// <summary>
    /// Only the debug page passes isDev as true.
    /// </summary>
    private static Driver NewGame(Gallery gallery, DateTime date, bool isDev = false) =>
        gallery.NewGame(date, isDev).WithOneShotLevels(MilestoneSteps.kJoiningLevel);

    /// <summary>
    /// TIcon is what gets clicked, while TPanel serves for the page's name alone, so the two have
    /// to be given as a matching pair.
    /// </summary>
    private static void DrawAnnouncement<TPanel, TIcon>(Gallery gallery, DateTime start)
    {
        Driver game = NewGame(gallery, start.AddDays(-3));
        game.LaunchOnMap(2);
        game.Click(typeof(TIcon).Name);
        game.Wait(1);
        gallery.Take(typeof(TPanel).Name);
    }

    /// <summary>
    /// Expects the event's screen to be open, and leaves it idle again after OkButton, so the
    /// caller can go straight on to its next click.
    /// </summary>
    private static void TakeHelp(Gallery gallery, Driver game, string screen)
    {
        game.Click("HelpButton");
        game.Wait(2);
        gallery.Take($"{screen}.help");
        game.Click("OkButton");
        game.UntilEventIsIdle();
    }

    private static void DrawCake(Gallery gallery)
    {
        const string kName = nameof(ValentinesTreasureUI);
        Driver game = NewGame(gallery, MilestoneSteps.ValentineDay);
        game.LaunchInEvent<ValentinesTreasureSystem>(stages: 9);
        // The 84 are added after the launch and before the icon is clicked, so the screen has them
        // to collect when it opens. The effect is pictured 1.6 seconds in, ahead of the wait for
        // the idle state.
        ValentinesTreasureSystem.Instance.AddCollectionOnly(84);
        game.Click(nameof(ValentinesTreasureEntryIcon));
        game.Wait(1.6f);
        gallery.Take(nameof(MilestoneCollectEffect));
        // The cast holds because the event opened here is the treasure; the screen is kept for
        // setting its stages below.
        var screen = (ValentinesTreasureUI)game.UntilEventIsIdle();
        game.Wait(1);
        gallery.Take(kName);
        TakeHelp(gallery, game, kName);

        game.Click("SpinButton");
        game.Until<DualSpinWheelUI>();
        game.Wait(1.5f);
        gallery.Take($"{kName}.wheel");
        game.Click("CloseButton");
        // Jumps to both ends of the cake on the screen that is already open, so neither picture
        // depends on the 9 stages the game was launched with.
        foreach (var (name, level) in new[] { ("empty", 0), ("finished", CakeFigure.kStepCount) })
        {
            screen.SetCakeAnimationToLevel(level);
            game.Wait(0.5f);
            gallery.Take($"{kName}.{name}");
        }
    }

    private static void DrawRoom(Gallery gallery)
    {
        const string kName = nameof(SummerPartyPanel);
        Driver game = NewGame(gallery, MilestoneSteps.SummerDay);
        game.LaunchInEvent<SummerPartySystem>(stages: 6, collection: 120);
        game.Click(nameof(SummerPartyEntryIcon));
        game.UntilEventIsIdle();
        gallery.Take(kName);
        TakeHelp(gallery, game, kName);

        RoomModel room = game.Until<RoomModel>();
        // The last stage is read from the room's own parts, so a room with more of them needs no
        // change here.
        foreach (var (name, level) in new[] { ("empty", 0), ("finished", room.m_modelData.m_levelParts.Count) })
        {
            room.Generator.GenerateRoom(level);
            game.Wait(0.5f);
            gallery.Take($"{kName}.{name}");
        }

        // isDev is given when a game is made, so the debug page needs a second game. The help is
        // opened and closed without a picture before that page is taken.
        game = NewGame(gallery, MilestoneSteps.SummerDay, isDev: true);
        game.LaunchInEvent<SummerPartySystem>(stages: 3);
        game.Click(nameof(SummerPartyEntryIcon));
        game.UntilEventIsIdle();
        game.Click("HelpButton");
        game.Click("OkButton");
        game.UntilEventIsIdle();
        gallery.Take(nameof(SummerPartyUI_Debug));
    }

    private static void DrawPacks(Gallery gallery)
    {
        Driver game = NewGame(gallery, MilestoneSteps.SummerDay);
        game.LaunchOnMap(2);
        game.Click(nameof(SummerPackEntryIcon));
        game.Wait(1);
        gallery.Take(nameof(SummerPackPanel));
        game.Click("HintButton");
        game.Wait(0.5f);
        gallery.Take(nameof(SummerPack_SkinHint));
        game.Click("CloseHintButton");
        // The map has to settle before the icon is clicked again. hasGoggle is set between the two
        // openings, so the second panel is the one pictured as ".hat".
        game.SettleOnMap();

        GameStorage.GetData().dogSkinData.hasGoggle = true;
        game.Click(nameof(SummerPackEntryIcon));
        game.Wait(1);
        gallery.Take($"{nameof(SummerPackPanel)}.hat");
    }
}
