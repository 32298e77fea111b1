/*
 * Loads the icon and looks up the explanation text of each picture name that the code or the
 * game's configuration lists, so a name known to only one side is checked too.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class TutorialPictureTests : DrivenTest
{
    [Fact]
    public void EveryExplanationHasItsPictureAndItsText()
    {
        Game.StartHost();
        var configured = GameDataConfig.DefaultInstance.GetConfig()!.bubbleGame.bubbleExplainList;
        Assert.All(TutorialPictures.Names.Union(configured.Select(entry => entry.iconName)), name =>
        {
            Assert.NotNull(Sprite.FromFile(Tutorial_BubbleExplain.PathOfIcon(name)));
            Assert.Contains($"Tutorial_Explain_{name}", Translations.Terms.Keys);
        });
    }
}
