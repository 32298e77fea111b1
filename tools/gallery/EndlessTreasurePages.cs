/*
 * Plays the endless treasure in one game, collecting its way forward and stopping to take
 * pictures. The claim, collect and lock effects are caught by timed waits after a click, and then
 * Preview and CollectUpTo move on to chosen levels. Progress only goes forward, so the levels
 * asked for must rise from call to call, here 3, 13, 17 and 18.
 */
using Morva.UINS.EndlessTreasureNS;

namespace Morva.Tools;

/// <summary>The endless treasure, from its first card to its last, with its effects and its preview.</summary>
public sealed class EndlessTreasurePages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "EndlessTreasurePanel", "EndlessTreasureUI_ClaimEffect", "EndlessTreasureUI_CollectEffect",
        "EndlessTreasureUI_DropLockEffect", "EndlessTreasureUI_Preview", "EndlessTreasureUI_Preview.two_rows",
        "EndlessTreasurePanel.end", "EndlessTreasureUI_CollectEffect.many",
    ];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame().WithOneShotLevels(20);
        game.LaunchOnMap(4);
        EndlessTreasurePanel panel = game.OpenTreasure();
        game.Wait(2);
        gallery.Take(nameof(EndlessTreasurePanel));

        game.Click(game.TreasureCards[2].m_collectButton);
        game.Wait(0.4f);
        gallery.Take(nameof(EndlessTreasureUI_ClaimEffect));
        game.UntilGone(nameof(EndlessTreasureUI_ClaimEffect));

        game.Click(game.TreasureCards[0].m_collectButton);
        game.Wait(0.45f);
        gallery.Take(nameof(EndlessTreasureUI_CollectEffect));
        // Both pictures come from the same click: the collect effect at 0.45 seconds and the lock
        // effect at about 0.8.
        game.Wait(0.35f);
        gallery.Take(nameof(EndlessTreasureUI_DropLockEffect));
        game.Until(() => !panel.IsBusy());

        Preview(whenTopIs: 3, card: 3, "");
        Preview(whenTopIs: 13, card: 1, ".two_rows");
        CollectUpTo(17);
        gallery.Take($"{nameof(EndlessTreasurePanel)}.end");
        CollectUpTo(18);
        game.Click(game.TreasureCards[0].m_collectButton);
        game.Wait(0.9f);
        gallery.Take($"{nameof(EndlessTreasureUI_CollectEffect)}.many");

        // Collects until the first card has reached the level, and does nothing but wait if it is
        // already there or beyond. The loop relies on each collection raising the first card's
        // level.
        void CollectUpTo(int level)
        {
            while (game.TreasureCards[0].m_level < level)
            {
                game.CollectTreasure();
            }

            game.Wait(1);
        }

        // The card is an index into the cards as they stand after collecting, so the same index
        // means another reward at another level.
        void Preview(int whenTopIs, int card, string state)
        {
            CollectUpTo(whenTopIs);
            game.Click(game.TreasureCards[card].m_treasureBox.m_button);
            game.Wait(0.4f);
            gallery.Take(nameof(EndlessTreasureUI_Preview) + state);
        }
    }
}
