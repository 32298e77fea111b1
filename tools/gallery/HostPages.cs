/*
 * Shows the desktop host's dialogs, notices and loading overlays one at a time over the map, and
 * the banner during a level. Each screen is created first and then passed to the local Take, which
 * waits, takes the picture and destroys the screen. The banner needs other host settings, so it
 * gets a second game.
 */
using Morva.Host;

namespace Morva.Tools;

/// <summary>The desktop host's screens, and the overlays with which the game waits for them.</summary>
public sealed class HostPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "StoreDialog", "StoreDialog.coins", "StoreDialog.revive", "VideoInterlude", "InterstitialCard",
        "HostNotice.share", "HostNotice.rate", "HostNotice.feedback", "HostNotice.privacy", "HostNotice.terms",
        "HostNotice.ads", "RewardVideoLoadingPanel", "IapLoadingView", "BannerCard",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame().WithOneShotLevels(20);
        game.LaunchOnMap(12);

        // Uses the variable game and not a copy of it, so after the second NewGame it waits on the
        // new game. Destroying the screen's node keeps it out of the next picture.
        void Take(string name, Component screen)
        {
            game.Wait(1.2f);
            gallery.Take(name);
            screen.Node.Destroy();
        }

        Take("StoreDialog", AskStore("bundle_3"));
        Take("StoreDialog.coins", AskStore("coins_2"));
        Take("StoreDialog.revive", AskStore("revive_five_bubbles"));
        Take("VideoInterlude", VideoInterlude.Play(_ => { }));
        Take("InterstitialCard", InterstitialCard.Show());
        Take("HostNotice.share", HostNotice.Show(HostNotice.Share));
        Take("HostNotice.rate", HostNotice.Show(HostNotice.Rate));
        Take("HostNotice.feedback", HostNotice.Show(HostNotice.Feedback));
        Take("HostNotice.privacy", HostNotice.Show(HostNotice.Privacy));
        Take("HostNotice.terms", HostNotice.Show(HostNotice.Terms));
        Take("HostNotice.ads", HostNotice.ShowAdReport(("network", true), ("videos", true), ("banners", false)));

        // The overlay is shown first, and its field is read only afterwards to get the component
        // to take.
        AppResource.Instance.ShowRewardVideoLoadingPanel();
        Take("RewardVideoLoadingPanel", AppResource.Instance._rewardVideoLoadingPanel);
        AppResource.Instance.m_iapLoadingView.Show();
        Take("IapLoadingView", AppResource.Instance.m_iapLoadingView);

        // NewGame ends the first game, so nothing from it can be used below. The banner setting is
        // given before the level is launched.
        game = gallery.NewGame().WithOneShotLevels(20);
        game.WithHostSettings("""{"banners": true}""");
        game.LaunchLevel(13);
        game.DismissUntil(LevelPlay.IsPlayable);
        Take("BannerCard", game.Until<BannerCard>());
    }

    /// <summary>
    /// Single fails if the catalogue has no such product or has it twice. The answer to the dialog
    /// is ignored, since the picture needs only the question.
    /// </summary>
    private static StoreDialog AskStore(string productId) => StoreDialog.Ask(
        PracticeStore.Price(ProductCatalog.CreateStoreCatalog().Single(entry => entry.Id == productId)), _ => { });
}
