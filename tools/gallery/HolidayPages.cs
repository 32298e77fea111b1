/*
 * Opens each holiday popup over the map of a single game, takes it and closes it again. The local
 * Take does this for any panel template, with an optional state, preparation and number of page
 * turns. The Christmas pictures depend on ChristmasPromotionSystem, which is changed between them,
 * so their order matters.
 */
using Morva.UINS;

namespace Morva.Tools;

/// <summary>The popups of Easter and Christmas, which nothing in the game opens.</summary>
public sealed class HolidayPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "EasterForeshowPanel", "EasterHelpPanel", "EasterCompletePanel", "EasterSalePanel", "EasterSalePanel.pack",
        "ChristmasPromotionPanel", "ChristmasPromotionPanel.basic", "ChristmasPromotionPanel.enhance",
        "ChristmasDailyRewardPanel",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame(new DateTime(2027, 3, 30, 10, 0, 0)).WithOneShotLevels(20);
        game.LaunchOnMap(4);

        Take(EasterForeshowPanel.Create);
        Take(EasterHelpPanel.Create);
        Take(EasterCompletePanel.Create);
        Take(EasterSalePanel.Create);
        Take(EasterSalePanel.Create, ".pack", panel => panel.SetProductType(isPayUserOnly: true));

        // The promotion gets an end date six days ahead before its panels open.
        ChristmasPromotionSystem christmas = ChristmasPromotionSystem.Instance;
        christmas.m_endDate = Clock.Today.AddDays(6);
        Take(ChristmasPromotionPanel.Create);
        Take(ChristmasPromotionPanel.Create, ".basic", pageTurns: 1);
        Take(ChristmasPromotionPanel.Create, ".enhance", pageTurns: 2);
        // The products are added only after the promotion has been pictured, so its pages show it
        // without them, and before the daily reward opens.
        christmas.AddProduct(ChristmasPromotionName.Basic);
        christmas.AddProduct(ChristmasPromotionName.Enhance);
        Take(ChristmasDailyRewardPanel.Create);

        // Turns pages only after opening: 0 keeps the first page and 2 turns to the third. The
        // instant close clears the map for the next panel.
        void Take<T>(Template<T> template, string state = "", Action<T>? prepare = null, int pageTurns = 0)
            where T : UIPanel
        {
            T panel = game.OpenOnMap(template, prepare);
            for (int turn = 0; turn < pageTurns; turn++)
            {
                game.Click("NextPageButton");
            }

            game.Wait(2);
            gallery.Take(typeof(T).Name + state);
            panel.ClosePanel(instant: true);
        }
    }
}
