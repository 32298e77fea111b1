/*
 * Opens one popup after another inside a running level and takes a picture of each. Draw calls
 * DrawSkin twice, each time with a new game from LevelPages.Start; the flag chooses the board, the
 * saved data, some arguments and the ".hard" part of the page names. Within DrawSkin the local
 * Take settles, pictures and closes a popup, so that the next one opens over the bare level. A
 * popup that needs an earlier picture or a click is driven by hand before it goes to Take.
 */
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>
/// The popups of a level: once on a normal level, and once on a hard one with gems and a further state.
/// </summary>
public sealed class LevelPopupPages : IGalleryPages
{
    public IEnumerable<string> Pages =>
    [
        "WinPanel.counting", "WinPanel", "TargetInfoPanel", "BubblePausePanel", "QuitGamePanel",
        "BuyBoosterPanel.Item_Bomb", "BuyBoosterPanel.Item_Rainbow", "RevivePanel", "LoseWarningPanel", "LosePanel",
        "LosePanelOld", "DontGiveUpOfferPanel", "RandomBoosterPanel", "RevivePanel.loseInfo", "WinPanel.hard.counting",
        "WinPanel.hard", "TargetInfoPanel.hard", "BubblePausePanel.hard", "QuitGamePanel.hard",
        "BuyBoosterPanel.hard.Item_Fireball", "BuyBoosterPanel.hard.Item_Lightning", "RevivePanel.hard",
        "LoseWarningPanel.hard", "LosePanel.hard", "LosePanelOld.hard", "SpecialLevelOfferPanel.hard",
    ];

    public void Draw(Gallery gallery)
    {
        DrawSkin(gallery, isHard: false);
        DrawSkin(gallery, isHard: true);
    }

    private static void DrawSkin(Gallery gallery, bool isHard)
    {
        // The pattern occurs once in each of the second, third and fourth rows, so the hard board
        // gets six capitals.
        var levelDef = LevelSketch.Parse(isHard ? LevelPages.kBoard.Replace("v y y", "V Y y") : LevelPages.kBoard);
        levelDef.isHard = isHard;
        var game = LevelPages.Start(gallery, levelDef);
        var data = GameStorage.GetData();
        data.piggyBankIsUnlock = data.preWarBoosterBarIsUnlock = !isHard;
        data.piggyBankCoin = 240;
        data.spinWheelPassLevelCount = 6;

        // With the purchases' turns used up, the first revive is offered for a video.
        data.unpayOnReviveCount = 5;
        if (isHard)
        {
            LivesSystem.Instance.ResetLivesForDebug();
        }

        var win = game.OpenWinPanel(stars: isHard ? 2 : 3, bestBefore: isHard ? 20000 : 0);
        game.Wait(0.72f);
        // The counting state is pictured directly, 0.72 seconds in, as the local Take would first
        // wait two seconds more and then close the panel.
        gallery.Take(NameOf(win) + ".counting");
        Take(win);
        Take(game.OpenInLevel(TargetInfoPanel.Create, (panel, level) => panel.Show(level)));
        Take(game.OpenInLevel(BubblePausePanel.Create, (panel, level) => panel.Show(level)));
        Take(game.OpenInLevel(QuitGamePanel.Create));
        // The boosters are split into pairs and each skin takes one of the two: the page names
        // show Bomb and Rainbow for index 0, Fireball and Lightning for index 1. The number of
        // boosters has to be even, or pair[1] throws on the last chunk.
        foreach (var booster in BubbleResource.Instance.m_boosterInfo.Chunk(2).Select(pair => pair[isHard ? 1 : 0]))
        {
            Take(game.OpenInLevel(BuyBoosterPanel.Create, (panel, level) => panel.Show(level, booster)),
                $".{booster.title}");
        }

        Take(game.OpenInLevel(RevivePanel.Create, (panel, level) => panel.Show(level, isHard ? 3 : 1)));
        Take(game.OpenInLevel(
            LoseWarningPanel.Create, (panel, level) => panel.Show(level, 200, false, rewardLevel: 2)));
        Take(game.OpenInLevel(
            LosePanel.Create, (panel, level) => panel.Show(level.m_gameContext.levelName, levelDef, false)));
        Take(game.OpenInLevel(LosePanelOld.Create, (panel, level) => panel.Show(level)));
        // The special offer is drawn for the hard skin alone, which ends here; the popups after it
        // are drawn for the normal one alone.
        if (isHard)
        {
            Take(game.OpenInLevel(SpecialLevelOfferPanel.Create));
            return;
        }

        Take(game.OpenInLevel(DontGiveUpOfferPanel.Create));
        Take(game.OpenInLevel(RandomBoosterPanel.Create));

        var collector = BubbleGame.Instance.m_bubbleSystem.m_collectAttachedBubbleController;
        var item = new WorldSprite { Sprite = Sprite.Load("meta/gift_pink") };
        collector.SetAttachableViewPrefab(() => new Node("Item").Add(new AttachedBubbleView { m_renderer = item }), 0);
        collector.m_collectItemCount = 4;
        // The collector's view and count are set before this panel opens. The panel stays up after
        // the click on CloseButton, and the picture is of the state which that click brings.
        var revive = game.OpenInLevel(RevivePanel.Create, (panel, level) => panel.Show(level, rewardLevel: 2));
        game.Click("CloseButton");
        Take(revive, ".loseInfo");

        // The hard mark comes before the state, as in "BuyBoosterPanel.hard.Item_Fireball", so
        // asking PageFinder for "BuyBoosterPanel.hard" finds the first of the hard ones.
        string NameOf(UIPanel panel) => panel.GetType().Name + (isHard ? ".hard" : "");

        // Expects an open panel and leaves it closed. The frames run after the instant close and
        // before the next popup is created.
        void Take(UIPanel panel, string state = "")
        {
            game.Wait(2);
            gallery.Take(NameOf(panel) + state);
            panel.ClosePanel(instant: true);
            game.Frames();
        }
    }
}
