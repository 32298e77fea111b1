using Morva.LevelMapNS;
using Morva.SpinWheelNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>
/// Changes that are saved at once. They must write every file together, as any file written alone may carry a reward
/// or its mark ahead of the others, which a kill then parts for good.
/// </summary>
public sealed class SaveTogetherJourneys : MetaJourney
{
    private const int kMark = 7777;
    private const string kKey = "saveTogetherMark";

    private static LevelStatus FirstLevel => LevelManager.Instance.GetMainLevel(0)!.status;

    [Theory]
    [InlineData("language")]
    [InlineData("purchase")]
    [InlineData("spin")]
    [InlineData("unlock")]
    public void AChangeSavedAtOnceWritesEveryFileWithIt(string change)
    {
        Arrive();
        int mark = kMark;
        MarkEveryStore(mark);
        switch (change)
        {
            case "language":
                LanguageManager.SetCurrentLanguageCode("ru");
                break;
            case "purchase":
                Assert.True(MorvaIAP.Instance.PurchaseProduct("coins_1"));
                break;
            case "spin":
                GameStorage.GetData().spinWheelPassLevelCount = SpinWheelSystem.kPassLevelCount;
                var wheel = MapSteps.Map.Node.AddChild(SpinWheelUI.Create());
                wheel.Setup(Camera.Top, MapOrder.kScreens, autoStart: true, isGameScene: false);
                Game.Until(() => GameStorage.GetData().spinWheelPassLevelCount == 0, what: "the spin");
                break;
            default:
                // Marked anew in every frame of the way back to the map, whose saves come before the unlock.
                PlayToTheWinPanel();
                Game.Click("CloseButton");
                Game.Until(
                    () =>
                    {
                        bool isUnlocked = LevelManager.Instance.GetLastUnlockedLevelIndex(0) == kLevel;
                        MarkEveryStore(isUnlocked ? mark : ++mark);
                        return isUnlocked;
                    },
                    what: "the unlock");
                break;
        }

        Kill();
        int[] marks =
        [
            GameStorage.GetData().openStarChestCount, GameResourceHelper.GetPlayerDataSave().GetValue(kKey, 0),
            GameItem.Of(ItemName.Gem).value, FirstLevel.playCount,
        ];
        Assert.Equal([mark, mark, mark, mark], marks);
    }

    /// <summary>
    /// Changes a value of each file in memory alone. The game record is also handed to the preferences, as the star
    /// chest does when it opens.
    /// </summary>
    private static void MarkEveryStore(int mark)
    {
        GameStorage.GetData().openStarChestCount = mark;
        GameStorage.Save();
        GameResourceHelper.GetPlayerDataSave().SetValue(kKey, mark);
        Own(ItemName.Gem, mark);
        FirstLevel.playCount = mark;
        LevelManager.Instance.SetSaveDirty(new LevelName(LevelName.kMainGroup, 0));
    }
}
