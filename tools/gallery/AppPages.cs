/*
 * Pictures the screens of the application's shell and hands each to the gallery under a page name.
 * Draw starts with a game for the start-up and the menu, then runs the popups and the overlays
 * through a second, dev game. Steps in that second game build on one another: the digest is set
 * before the password is typed, and debug mode is unlocked before its page is taken. Names in
 * Pages have to match those given to gallery.Take.
 */
using Morva.LevelMapNS;
using Morva.UINS;

namespace Morva.Tools;

/// <summary>The start-up, the menu and the popups of the application's shell.</summary>
public sealed class AppPages : IGalleryPages
{
    private const string kPassword = "gallery";
    private const int kLevelCount = 20;

    public IEnumerable<string> Pages =>
    [
        "App.startup", "EntryScene", "EntryScene.buttons", "LanguagePanel", "RateRequestPanel",
        "RateRequestPanel.stars", "RateRequestPanel.feedback", "AppQuitConfirmPanel", "ATT_1Panel", "LevelListPanel",
        "LevelSettingPanel", "LevelSettingPanel.password", "LevelSettingPanel.debug", "UINoVideoHint", "UILoading",
    ];

    public void Draw(Gallery gallery)
    {
        DrawMenu(gallery);
        Driver game = gallery.NewGame(isDev: true).WithOneShotLevels(kLevelCount);
        game.LaunchOnMap(4);

        // The page name is the panel's type name plus the state, so RateRequestPanel with ".stars"
        // gives "RateRequestPanel.stars". The steps run before the wait, which gives their effects
        // 0.8 seconds to show.
        void Take<T>(Template<T> template, string state = "", Action? steps = null) where T : UIPanel
        {
            T panel = game.OpenAlone(template);
            steps?.Invoke();
            game.Wait(0.8f);
            gallery.Take(typeof(T).Name + state);
            panel.ClosePanel(instant: true);
        }

        void Rate(int stars)
        {
            game.Click($"Star{stars}");
            game.Click("RateButton");
        }

        Take(LanguagePanel.Create);
        Take(RateRequestPanel.Create);
        Take(RateRequestPanel.Create, ".stars", () => game.Click("Star4"));
        Take(RateRequestPanel.Create, ".feedback", () => Rate(stars: 2));
        Take(AppQuitConfirmPanel.Create);
        Take(ATT_1Panel.Create);
        Take(LevelListPanel.Create);
        Take(LevelSettingPanel.Create, steps: () => game.Click("VibrationButton"));
        // Encoded from the same constant that is typed next and in UnlockDebugMode, so that the
        // settings panel has a matching digest to check against.
        HostServices.DebugDigest = MorvaRW.EncodeStr(kPassword);
        Take(LevelSettingPanel.Create, ".password", () => game.TypePassword(kPassword));
        UnlockDebugMode(game);
        Take(LevelSettingPanel.Create, ".debug");
        DrawOverlays(gallery, game);
    }

    private static void UnlockDebugMode(Driver game)
    {
        LevelSettingPanel settings = game.OpenAlone(LevelSettingPanel.Create);
        game.EnterPassword(kPassword);
        settings.ClosePanel(instant: true);
    }

    private static void DrawMenu(Gallery gallery)
    {
        // With no network the menu waits, which leaves time for its pictures.
        Driver game = gallery.NewGame().WithOneShotLevels(kLevelCount).StartHost();
        // Set before Launch, so that the start-up already finds no network.
        Runtime.IsNetworkReachable = false;
        game.Launch();
        gallery.Take("App.startup");
        game.Wait(2);
        gallery.Take(nameof(EntryScene));
        game.Until<EntryScene>().HideLoading();
        game.Frames();
        gallery.Take($"{nameof(EntryScene)}.buttons");
    }

    private static void DrawOverlays(Gallery gallery, Driver game)
    {
        Scenes.Persistent.Root.AddChild(UINoVideoHint.Create()).Show();
        game.Wait(0.3f);
        gallery.Take(nameof(UINoVideoHint));
        // The hint has to be gone first, or it would still be there in the picture of UILoading.
        game.UntilGone(nameof(UINoVideoHint));
        UILoading.Instance.Show();
        game.Wait(0.3f);
        gallery.Take(nameof(UILoading));
    }
}
