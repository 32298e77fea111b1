/*
 * Covers the settings that a player or a configuration file leaves behind: sound and vibration,
 * the language, the record of rating requests and the size of the window. Where an object reads a
 * stored value, the system language or a file, the test writes that input first and only then
 * creates or restores the object. Two tests also restart the game halfway, to prove that a choice
 * was really stored.
 */
namespace Morva.Tests;

public sealed class SettingsTests : CoreTest
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void SoundIsOnUnlessZeroAndVibrationOnlyAtOne(int stored, bool isHeard, bool vibrates)
    {
        foreach (string key in (string[])["SfxOn", "MusicOn", "VibrationOn"])
        {
            GameResourceHelper.GetPlayerDataSave().SetValue(key, stored);
        }

        GameSettings.Instance.RestoreState();

        Assert.Equal((isHeard, isHeard), (Mixer.EffectsVolume > 0, Mixer.MusicVolume > 0));
        Assert.Equal(vibrates, GameSettings.s_isVibrationOn);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.3f, true)]
    public void HapticsAreThrottled(float gap, bool getsThrough)
    {
        GameSettings.Instance.SetVibrationState(true);
        Game.Wait(1);
        VibrationDevice.Haptic();
        Game.Wait(gap);
        VibrationDevice.Haptic_Long();

        // The first haptic plays at time 1. One that is held back leaves that time alone, so a gap
        // of 0.2 still gives 1, while a gap of 0.3 gives 1.3.
        Assert.Equal(getsThrough ? 1 + gap : 1, VibrationDevice.s_lastTimePlay, tolerance: 0.01f);
    }

    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("zh", "zh-CN")]
    [InlineData("zh_HK", "zh-TW")]
    [InlineData("zh-Hant", "zh-TW")]
    [InlineData("zh-Hans-HK", "zh-CN")]
    [InlineData("de-DE", "en")]
    [InlineData("", "en")]
    public void TheFirstLanguageIsTheOneClosestToTheSystems(string system, string expected)
    {
        Runtime.SystemLanguage = system;
        Spawn<LanguageManager>();

        Assert.Equal(expected, LanguageManager.GetCurrentLanguageCode());
    }

    [Fact]
    public void AChosenLanguageOutranksTheSystemsEvenAfterACrash()
    {
        Runtime.SystemLanguage = "ru-RU";
        Spawn<LanguageManager>();
        LanguageManager.SetCurrentLanguageCode("en");

        // Nothing asks for a save before this reset, so setting the language must have stored it
        // already.
        Game.Reset();
        Runtime.SystemLanguage = "ru-RU";
        Spawn<LanguageManager>();

        Assert.Equal("en", LanguageManager.GetCurrentLanguageCode());
    }

    [Fact]
    public void RatingRequestsAreStoredInOrderAndSurviveARestart()
    {
        foreach (int level in (int[])[30, 11, 30])
        {
            RateController.Instance.MarkLevelIsRateRequested(level);
        }

        RateController.Instance.SetRateOnWin();
        Restart();

        RateController rating = RateController.Instance;
        // 30 is marked twice and ahead of 11, yet the stored list is sorted and holds it once.
        Assert.Equal("""{"levels":[11,30]}""", Preferences.GetString("RateRequestdLevels"));
        Assert.Equal((30, true), (rating.GetLastRateRequestLevel(), rating.m_isRateShowOnWin));
        Assert.Equal([10, 50], Enumerable.Range(0, 99).Where(rating.ShouldShowRateForLevel));
        // Once a rating is counted, even level 10, which qualified a moment ago, no longer asks.
        rating.AddPlayerRateCount();
        Assert.False(rating.ShouldShowRateForLevel(10));
    }

    [Fact]
    public void DamagedRatingRequestsStartEmptyWithAnError()
    {
        // The text breaks off inside the array and cannot be parsed. The list then counts as
        // empty, which gives -1 as the last level.
        Preferences.SetString("RateRequestdLevels", "{\"levels\":[1");

        Assert.Equal(-1, RateController.Instance.GetLastRateRequestLevel());
        Assert.Contains("RateRequestdLevels", Assert.Single(Errors));
    }

    [Theory]
    [InlineData(null, 1080, 546, 972)]
    [InlineData(null, 1440, 729, 1296)]
    [InlineData("""{"windowWidth":800,"windowHeight":600}""", 1080, 800, 600)]
    [InlineData("""{"renderScale":2}""", 1080, 546, 972)]
    public void TheWindowFollowsItsConfigurationOrElseTheDisplay(string? config, int display, int width, int height)
    {
        Write("Config/config.json", config);
        Screen.DisplayHeight = display;
        App.SetupScreenResolution();

        // Without a configured size the height is nine tenths of the display and the width nine
        // sixteenths of that, cut to a whole number: 1080 gives 972 and 546.75, hence 546. A file
        // that sets only the render scale changes neither.
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
    }
}
