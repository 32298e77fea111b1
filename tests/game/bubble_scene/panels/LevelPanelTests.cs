/*
 * Checks the panels that open over a level: pause, quit warning and lose panel, and the skins that
 * panels hand to their images. Most tests start a level, set the saved state that matters, open
 * the panel with OpenInLevel and then read its labels, locks or completion code. Lives and the
 * booster bar's lock have to be set before the panel opens.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class LevelPanelTests : StagedLevel
{
    /// <summary>
    /// Without gems the six bubbles are the goal. In the second row only the gems R and B count, so
    /// it reads 2/2.
    /// </summary>
    [Theory]
    [InlineData("r r g g b b", "6")]
    [InlineData("r R g g B b", "2/2")] // the colour bubbles beside the gems do not count
    public void ThePauseShowsWhatIsLeftOfTheGoal(string rows, string left)
    {
        PlayRows(rows);
        var panel = Game.OpenInLevel(BubblePausePanel.Create, (pause, level) => pause.Show(level));

        var labels = panel.Node.FindAllBelow<Label>(includeInactive: false).Select(label => label.Text).ToList();
        Assert.Contains(left, labels);
        Assert.Contains($"Level {kLateLevel}", labels);
    }

    [Fact]
    public void EscapeContinuesFromThePauseAndNothingChangesAnAnswer()
    {
        Play();
        var panel = Game.OpenInLevel(BubblePausePanel.Create, (pause, level) => pause.Show(level));
        Game.Key(Keys.Escape);
        Assert.Equal(BubblePausePanel.CompletionCode.Close, panel.m_completionCode);

        // The first Escape has already answered with Close; neither a button nor a second Escape
        // may replace that.
        ClickIn(panel, "HomeButton");
        Game.Key(Keys.Escape);
        Assert.Equal(BubblePausePanel.CompletionCode.Close, panel.m_completionCode);
    }

    [Theory]
    [InlineData(false, "Quit_LoseLife")]
    [InlineData(true, "Quit_KeepLives")]
    public void TheQuitWarningSaysWhetherALifeIsAtStakeAndIgnoresEscape(bool unlimited, string term)
    {
        Play();
        var lives = LivesSystem.Instance;
        // Reset first, so that unlimited time is there only in the case that adds it; the check
        // before the panel opens confirms this.
        lives.ResetLivesForDebug();
        if (unlimited)
        {
            lives.AddUnlimitedTime(600);
        }

        Assert.Equal(unlimited, lives.IsUnlimitedLives());

        var panel = Game.OpenInLevel(QuitGamePanel.Create);
        // Escape leaves the code at None, so the question still stands.
        Game.Key(Keys.Escape);

        Assert.True(Game.Sees(LanguageManager.GetTr(term)));
        Assert.Equal(QuitGamePanel.CompletionCode.None, panel.m_completionCode);
    }

    /// <summary>
    /// Unlocked takes both an open bar and no forced lock. The third case has the open bar and is
    /// still locked.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)] // a level that allows no retry
    public void TheLosePanelsBoostersAreLockedUnlessTheBarIsOpenAndARetryAllowed(
        bool barIsUnlocked, bool forceLock, bool unlocked)
    {
        Play();
        Saved.preWarBoosterBarIsUnlock = barIsUnlocked;
        var panel = Game.OpenInLevel(LosePanel.Create, (lose, level) =>
            lose.Show(level.m_gameContext.levelName, level.m_gameContext.levelDef, forceLock));

        var views = panel.Node.FindAllBelow<PreWarBoosterNS.PreWarBoosterItemView>();
        // A check over an empty list would pass, so the number of views is settled first.
        Assert.Equal(3, views.Count);
        Assert.All(views, view => Assert.Equal(unlocked, !view.lockedStateGameObject.ActiveSelf));
        Assert.All(views, view => Assert.Equal(unlocked, view.button.Interactable));
    }

    [Fact]
    public void AnImageShownAfterTheSkinChangedKeepsItsPictureUntilTheNextChange()
    {
        Play();
        var (normal, hard) = (Sprite.Load("items/coin"), Sprite.Load("items/gem"));
        var panel = Level.Node.AddChild("Panel");
        var skin = panel.Add<PanelSkin>();
        var late = panel.AddChild("Late").Hidden();
        var image = late.Add(new Image { Sprite = normal });
        late.Add(new PanelSkinImage { m_skinSprites = [normal, hard] });
        Game.Frames();

        // The change happens while the image is hidden. Showing it does not catch up, so it keeps
        // the normal picture.
        skin.ChangeSkin(PanelSkin.kHard);
        late.SetActive(true);
        Assert.Same(normal, image.Sprite);

        late.SetActive(false);
        late.SetActive(true);
        // The panel already has this skin, but asking for it again must still reach the image that
        // has been shown since.
        skin.ChangeSkin(PanelSkin.kHard);
        Assert.Same(hard, image.Sprite);
        skin.ChangeSkin(PanelSkin.kNormal);
        Assert.Same(normal, image.Sprite);
    }
}
