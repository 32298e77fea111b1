namespace Morva.Tests;

public sealed class ConfigTests : CoreTest
{
    [Theory]
    [InlineData(null, true, 0.1f)]
    [InlineData("""{"windowWidth":800,"windowHeight":600,"renderScale":5}""", false, 2f)]
    [InlineData("""{"renderScale":0.5}""", true, 0.5f)]
    [InlineData("""{"windowWidth":800,"windowHeight":-1}""", true, 0.1f)]
    [InlineData("""{"windowWidth":80000,"windowHeight":60000}""", true, 0.1f)]
    [InlineData("""{"windowWidth":800,"windowHeight":600,""", true, 0.1f)]
    public void TheWindowSettingsAreAlwaysUsable(string? text, bool isAutomatic, float renderScale)
    {
        Write("Config/config.json", text);
        Write("Config/config.json.old", """{"windowWidth":1,"windowHeight":1}""");

        var settings = GameDataConfig.DefaultInstance.GetConfig()!.fileConfig;

        Assert.Equal((isAutomatic, renderScale), (settings.autoResolution, settings.renderScale));
    }

    [Fact]
    public void AMissingTableIsLoggedAndGivesNoConfiguration()
    {
        Assert.Null(new GameDataConfig("no_such_table").GetConfig());
        Assert.Contains("no_such_table", Assert.Single(Errors));
    }

    [Fact]
    public void ACustomBackgroundLoadsFromAnyPathEvenAfterAFailure()
    {
        const string kOnePixel =
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";
        const string kImage = "Config/customBackground #1 100%.PNG";
        Write("Config/customBackground.txt", "notes");
        Write(kImage, "not a picture");

        WindowsCustomBackground.LoadBackground();
        RunFrames(2);
        Assert.Null(WindowsCustomBackground.backgroundSprite);
        Assert.Contains("100%.PNG", Assert.Single(Errors));

        File.WriteAllBytes(PathOf(kImage), Convert.FromBase64String(kOnePixel));
        WindowsCustomBackground.LoadBackground();
        RunFrames(2);
        Assert.NotNull(WindowsCustomBackground.backgroundSprite);
    }
}
