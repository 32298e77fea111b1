/*
 * Drives the settings popup and what it leads to: switches, languages, rating, restoring purchases
 * and the debug mode. OpenSettings creates the game, launches it on the map and opens the popup;
 * the other helpers build on that. The debug mode is unlocked by a password or by a long press
 * followed by a rating, and its controls appear when the popup is next opened. Runtime.Platform is
 * changed on the running game to reach what differs between builds.
 */
using Morva.Host;
using Morva.LevelMapNS;
using Morva.UINS;

namespace Morva.Tests;

public sealed class SettingsJourneys : IDisposable
{
    private const string kPassword = "open sesame";

    /// <summary>
    /// Set by OpenSettings, which a test has to call first; Dispose relies on it too.
    /// </summary>
    private Driver m_game = null!;

    /// <summary>
    /// Recognised by one of its buttons, which must be on screen at that moment.
    /// </summary>
    private bool IsDebugBlockShown => m_game.Sees("Unlock all levels");

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheSwitchesAndTheLanguageTakeEffectAndSurviveARestart()
    {
        OpenSettings();
        m_game.Click("MusicButton");
        m_game.Click("VibrationButton");
        m_game.Click("Language");
        m_game.Click("Русский");
        m_game.Until("Язык");
        // Escape must not close the language list, so the close button follows.
        m_game.Key(Keys.Escape);
        m_game.Wait(0.5f);
        Assert.True(m_game.Sees(nameof(LanguagePanel)));
        m_game.Click("CloseButton");
        m_game.Until("Настройки");
        Assert.Equal("ru", FontFace.Interface.Fallback?.Language);
        // Effects stay at 1 while the music falls to 0, so the music switch leaves the effects
        // alone.
        Assert.Equal((1, 0, false), (Mixer.EffectsVolume, Mixer.MusicVolume, GameSettings.s_isVibrationOn));

        m_game.Restart();
        // The loading text is already Russian, so the language is applied before the menu appears.
        m_game.Until("Загрузка…");
        m_game.PastMenu();
        Assert.Equal((1, 0, false), (Mixer.EffectsVolume, Mixer.MusicVolume, GameSettings.s_isVibrationOn));
    }

    [Fact]
    public void EscapeClosesThePopupThenAsksAndOnlyAnAnswerQuits()
    {
        OpenSettings();
        m_game.Key(Keys.Escape);
        m_game.Key(Keys.Escape); // swallowed by the closing popup
        m_game.Wait(1);
        Assert.Empty(UIPanel.s_activePanelList);

        m_game.Key(Keys.Escape);
        m_game.Until<AppQuitConfirmPanel>();
        // Escape takes back the question it raised and does not count as a yes; the next one
        // raises it again.
        m_game.Key(Keys.Escape);
        m_game.Wait(1);
        Assert.False(Runtime.IsQuitRequested);

        m_game.Key(Keys.Escape);
        m_game.Click("QuitButton");
        m_game.Until(() => Runtime.IsQuitRequested, seconds: 1);
    }

    /// <summary>
    /// On Windows four stars are enough for the store, and three lead to the feedback button. On
    /// the iPhone even one star goes to the store. The rate count rises just for those who get
    /// there.
    /// </summary>
    [Theory]
    [InlineData(Platform.WindowsPlayer, 4, true)]
    [InlineData(Platform.WindowsPlayer, 3, false)]
    [InlineData(Platform.IPhone, 1, true)]
    public void EnoughStarsLeadToTheStoreAndFewerToFeedback(Platform platform, int stars, bool reachesStore)
    {
        OpenSettings();
        Runtime.Platform = platform;
        Rate(stars);
        if (!reachesStore)
        {
            m_game.Click("FeedbackButton");
        }

        m_game.UntilGone(nameof(RateRequestPanel));
        Assert.Equal(reachesStore ? 1 : 0, RateController.Instance.m_playerRateCount);
        // A rating without the long press before it does not unlock the debug mode.
        Assert.False(MorvaRW.s_isGiven);
    }

    [Theory]
    [InlineData(Platform.WindowsPlayer, false, false, false)]
    [InlineData(Platform.WindowsPlayer, true, false, true)]
    [InlineData(Platform.IPhone, false, true, false)]
    public void TheExtraButtonsDependOnTheBuild(Platform platform, bool isDev, bool hasRestore, bool hasEditor)
    {
        // The platform is set on the map, before the popup opens and chooses its buttons.
        OpenSettings(isDev: isDev, onMap: () => Runtime.Platform = platform);
        m_game.Wait(0.5f);

        Assert.Equal((hasRestore, hasEditor), (m_game.Sees("RestoreButton"), m_game.Sees("LevelEditorButton")));
        Assert.False(IsDebugBlockShown);

        // Beneath the frame they would stand over the map's own buttons.
        Node popup = m_game.Until<LevelSettingPanel>().Node;
        Rect frame = GameUtility.GetBoundsInWorld(popup.FindBelow<PopupFrame>()!.Node);
        // Narrowed to the buttons in view, as the platform and the build decide which exist.
        foreach (string name in ((string[])["RestoreButton", "LevelEditorButton"]).Where(m_game.Sees))
        {
            Rect button = GameUtility.GetBoundsInWorld(popup.FindNode(name)!);
            Assert.True(frame.Contains(button.Min) && frame.Contains(button.Max), $"{name} lies outside the frame.");
        }
    }

    [Fact]
    public void ARestoreHoldsThePopupOpenAndGrantsWhatTheStoreOwes()
    {
        OpenSettings();
        const string kBooks = """{"owned": [{"productId": "starter_bundle", "id": "from-another-phone"}]}""";
        // The path comes from the driver, so the books are written after the first launch, and the
        // restart makes the store read them.
        File.WriteAllText(m_game.PathOf("store.json"), kBooks);
        m_game.Restart();
        m_game.PastMenu().SettleOnMap();
        Runtime.Platform = Platform.IPhone;
        ClickSettings();

        // The first run grants the bundle the store lists as owned. The second finds nothing new,
        // so the coins stay as they were.
        for (int run = 0; run < 2; run++)
        {
            int coins = GameItem.Of(GameItemName.Name.Coin).value;
            m_game.Click("RestoreButton");
            // Pressed while the restore is under way, when the popup must ignore it.
            m_game.Key(Keys.Escape);
            m_game.Wait(1);

            Assert.True(m_game.Until<LevelSettingPanel>().IsShowCompleted());
            Assert.Equal(run == 0, GameItem.Of(GameItemName.Name.Coin).value > coins);
        }
    }

    /// <summary>
    /// Without a digest in the host settings nothing unlocks, neither the right password nor an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData(true, kPassword, true)]
    [InlineData(true, "open barley", false)]
    [InlineData(false, kPassword, false)]
    [InlineData(false, "", false)]
    public void OnlyThePasswordOfTheHostsDigestUnlocksTheDebugMode(bool hasDigest, string typed, bool unlocks)
    {
        OpenSettings(hasDigest);
        m_game.EnterPassword(typed);
        // The field goes away after a wrong entry as well, so it gives no sign of the outcome.
        Assert.False(m_game.Sees("SecretField"));
        Reopen();

        Assert.Equal(unlocks, IsDebugBlockShown);
        // Both passwords typed here start with the same word, so this one search shows that
        // neither reached the log.
        Assert.DoesNotContain(m_game.Lines, line => line.Message.Contains("open "));
    }

    /// <summary>
    /// The limit lies between 7.9 and 8.1 seconds for a single press; two presses of 7.9 do not add
    /// up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8.1f }, true)]
    [InlineData(new[] { 7.9f, 7.9f }, false)]
    public void ALongPressWithBothButtonsAndAGoodRatingUnlockTheDebugMode(float[] presses, bool unlocks)
    {
        OpenSettings();
        Vector2 place = MapSteps.PixelOf(m_game.Until<MorvaRW>().Node);
        foreach (float seconds in presses)
        {
            m_game.Press(place);
            // The right button goes down while the left is held, and the time is measured with
            // both down.
            m_game.Press(place, MouseButton.Right);
            m_game.Wait(seconds);
            m_game.Release(MouseButton.Right);
            m_game.Release();
        }

        // The press alone unlocks nothing yet; the five-star rating has to follow it.
        Assert.False(MorvaRW.s_isGiven);
        Rate(5);
        m_game.Click("NoticeOkButton");
        ClickSettings();

        Assert.Equal(unlocks, IsDebugBlockShown);
    }

    [Fact]
    public void TheDebugControlsActAndTheModeEndsWithTheProcess()
    {
        OpenSettings(hasDigest: true);
        m_game.EnterPassword(kPassword);
        Reopen();
        Assert.Contains(m_game.Texts, text => text.Contains("国家码: us\nCountryReviveCode: cn,us\n可以使用内购复活: True"));

        int coins = GameItem.Of(GameItemName.Name.Coin).value;
        Vector2 list = MapSteps.PixelOf(m_game.Until<DebugPanel>().Node);
        // Scrolls down to the coin button; the later turn of 6 scrolls back to the level field.
        m_game.Wheel(list, -6);
        m_game.Wait(0.5f);
        m_game.Click("+1000 coins");
        Assert.Equal(coins + 1000, GameItem.Of(GameItemName.Name.Coin).value);

        m_game.Wheel(list, 6);
        m_game.Wait(0.5f);
        m_game.Click("SetLevelField");
        m_game.Type("5");
        m_game.Click("Set level and quit");
        m_game.Until(() => Runtime.IsQuitRequested, seconds: 2);
        m_game.Restart();
        m_game.PastMenu();

        // The field counts levels from 1 and the player's level from 0, so 5 typed becomes 4. The
        // unlocked mode is not saved.
        Assert.Equal((4, false), (Player.Instance.GetPlayerLevel(), MorvaRW.s_isGiven));
    }

    [Fact]
    public void EveryDebugButtonThatKeepsThePopupOpenCanBeReachedAndUsed()
    {
        OpenSettings(hasDigest: true);
        m_game.EnterPassword(kPassword);
        Reopen();
        Vector2 list = MapSteps.PixelOf(m_game.Until<DebugPanel>().Node);
        int stars = GameStorage.GetData().starsInChest;
        // Listed in the order they stand from top to bottom, because the search below scrolls one
        // way. The last one quits the game and must stay last.
        string[] controls =
        [
            "Clear level offers", "Reset lives", "Clear today", "Next check-in day", "+1 chest star",
            "Reset chest tutorial", "Feed piggy bank", "Reset gold pass", "Add collection", "Reset Easter",
            "Skip Easter teaser", "Start Valentine", "Force ads", "HighQualityToggle", "Reset party and quit",
        ];
        foreach (string control in controls)
        {
            // Turns the wheel one notch at a time until the control can be clicked, with 40 turns
            // as the limit.
            for (int turns = 0; turns < 40 && m_game.PlaceToClick(control) == null; turns++)
            {
                m_game.Wheel(list, -1);
                m_game.Wait(0.4f);
            }

            m_game.Click(control);
        }

        Assert.False(LivesSystem.Instance.IsUnlimitedLives());
        // The star comes from the chest button and the scale of 2 from the quality toggle, which
        // shows that these clicks took effect.
        Assert.Equal((stars + 1, 2f), (GameStorage.GetData().starsInChest, Screen.RenderScale));
        m_game.Until(() => Runtime.IsQuitRequested, seconds: 0.5f);

        // Resetting the lives names no reason, which the tracker reports.
        Assert.Equal(["ResourceChangedTrack, no change reason None"], m_game.Errors);
    }

    private void OpenSettings(bool hasDigest = false, bool isDev = false, Action? onMap = null)
    {
        m_game = new Driver(new LaunchOptions(IsDev: isDev)).WithOneShotLevels(8);
        if (hasDigest)
        {
            // The host is given the encoded form of the password, and before the launch.
            m_game.WithHostSettings($$"""{"debugDigest": "{{MorvaRW.EncodeStr(kPassword)}}"}""");
        }

        m_game.LaunchOnMap(2);
        // Runs between reaching the map and opening the popup, for settings the popup reads as it
        // opens.
        onMap?.Invoke();
        ClickSettings();
    }

    private void ClickSettings()
    {
        // The button cannot be relied on while the map is still busy with popups or movement.
        m_game.Until(MapSteps.IsMapIdle);
        m_game.Click("SettingsButton");
        m_game.Until<LevelSettingPanel>();
        m_game.Wait(0.3f);
    }

    /// <summary>
    /// A popup that is already open does not show a newly unlocked debug block, so it is closed and
    /// opened again.
    /// </summary>
    private void Reopen()
    {
        m_game.Click("CloseButton");
        ClickSettings();
    }

    private void Rate(int stars)
    {
        m_game.Click("Rate us");
        m_game.Click($"Star{stars}");
        m_game.Click("RateButton");
    }
}
