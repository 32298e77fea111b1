/*
 * Drives the desktop host through a running game: the settings file, the notices laid over the
 * game, links, the practice store and the event log. The settings tests write their file before
 * Game.StartHost and then judge the start by the host's state and the captured log lines. The
 * store and event log tests build their objects directly and do not start the host.
 * CountingListener records what the store answers, in order, so that a missing or doubled answer
 * shows up in one comparison.
 */
using System.Text.Json.Nodes;
using Morva.Host;

namespace Morva.Tests;

public sealed class DesktopHostTests : DrivenTest
{
    /// <summary>
    /// The cases are JSON cut short, a value of the wrong type, a null section, a null document and
    /// an empty file. The first three also say that the network is off, so finding it reachable
    /// proves that even the readable settings of a broken file are dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"network": false""")]
    [InlineData("""{"network": false, "videos": "no"}""")]
    [InlineData("""{"network": false, "parameters": null}""")]
    [InlineData("null")]
    [InlineData("")]
    public void BrokenSettingsAreNamedKeptAndReplacedByTheDefaults(string text)
    {
        string path = Game.PathOf(HostSettings.kFileName);
        File.WriteAllText(path, text);

        Game.StartHost();

        Assert.Contains(path, Assert.Single(Game.Errors));
        Assert.True(Runtime.IsNetworkReachable);
        Assert.Equal("cn,us", PlatformSupport.Instance.GetOnlineParam("countryrevive"));
        Assert.Null(HostServices.DebugDigest);
        // Falling back to the defaults must not write over the file, or the text that its owner
        // has to repair would be lost.
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void NamedParametersAreLaidOverTheDefaultsAndAnUnknownSettingIsNamed()
    {
        string path = Game.PathOf(HostSettings.kFileName);
        File.WriteAllText(path, """{"vidoes": false, "parameters": {"no_ads": "0"}}""");

        Game.StartHost();

        var platform = PlatformSupport.Instance;
        // The file does not mention countryrevive, so its value can only be the default, while
        // no_ads shows that a value from the file wins.
        Assert.Equal(("cn,us", "0"), (platform.GetOnlineParam("countryrevive"), platform.GetOnlineParam("no_ads")));
        var warning = Assert.Single(Game.Lines, line => line.Level == LogLevel.Warning).Message;
        Assert.Contains(path, warning);
        Assert.Contains("\"vidoes\"", warning);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AParameterThatTheGameDoesNotReadIsNamed()
    {
        string path = Game.PathOf(HostSettings.kFileName);
        File.WriteAllText(path, """{"parameters": {"no_ad": "0", "no_ads": "1"}}""");

        Game.StartHost();

        var warning = Assert.Single(Game.Lines, line => line.Level == LogLevel.Warning).Message;
        Assert.Contains(path, warning);
        // The quotes belong to the search: without them "no_ads" would match too, and the test
        // could not tell which name was reported.
        Assert.Contains("\"no_ad\"", warning);
        Assert.Equal("1", PlatformSupport.Instance.GetOnlineParam("no_ads"));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void EscapeClosesTheTopScreenAndTheGameSeesNeitherPressNorRelease()
    {
        Game.StartHost();
        PlatformSupport.Instance.Share();
        var top = HostNotice.Show(HostNotice.Terms);
        Game.Frames();
        Assert.Same(top, Display.HitTest(Vector2.One)?.FindAbove<HostScreen>());

        // Two notices are open, so the first two presses close one each and stay hidden from the
        // game. The third finds none open, and only then does the game see both the press and the
        // release.
        for (int open = 2; open >= 0; open--)
        {
            Assert.Equal(open, Scenes.FindAll<HostNotice>().Count);
            Game.Key(Keys.Escape, down: true);
            // The press has to be sampled while the key is down, as it no longer counts as held
            // after the release.
            bool sawPress = Input.IsHeld(Keys.Escape);
            // The wait gives the screen time to close before the key goes up. The release must
            // then stay hidden although the screen that took the press is gone.
            Game.Wait(0.5f);
            Game.Key(Keys.Escape, down: false);

            Assert.Equal((open == 0, open == 0), (sawPress, Input.WasReleased(Keys.Escape)));
            Assert.True(top.IsDestroyed);
        }
    }

    [Fact]
    public void TheConfiguredLinksOpenShippedPagesAndNoOtherDoes()
    {
        Game.StartHost();
        var config = GameDataConfig.DefaultInstance.GetConfig()!;

        foreach (string address in (string[])[config.privacyLink, config.termOfServiceUrl, "file:///etc/passwd"])
        {
            HostServices.OpenLink(address);
        }

        // The two configured addresses open a notice each; the third opens none and leaves the
        // single error, which names it.
        Assert.Equal(2, Scenes.FindAll<HostNotice>().Count);
        Assert.Contains("file:///etc/passwd", Assert.Single(Game.Errors));
    }

    [Fact]
    public void TheStoreAnswersEachRequestExactlyOnce()
    {
        var listener = new CountingListener();
        var store = new PracticeStore(isOpen: true);
        store.Initialize(listener, new StoreConfiguration(
            [new StoreCatalogEntry("pack", StoreProductType.Consumable, 1, "", [])],
            StoreConfiguration.Prompt.StandardUser));

        // The unknown product is refused at once. The first request for the pack opens a purchase,
        // and the second is refused because that one is still open.
        store.StartPurchase("unknown");
        store.StartPurchase("pack");
        store.StartPurchase("pack");
        Game.Click("StoreBuyButton");
        // A second click on the same spot and then Escape try to draw another answer from the
        // purchase that was just confirmed; "delivered" must still appear only once.
        Game.Click(Input.PointerPosition);
        Game.Key(Keys.Escape);
        Game.Wait(1);

        Assert.Equal(["UnknownProduct", "AnotherPurchaseOpen", "delivered"], listener.Answers);
    }

    [Fact]
    public void TheEventLogStaysBoundedAndEachLineStaysJson()
    {
        var log = new EventLog(Game.SaveDirectory);
        string padding = new('x', 20_000);

        for (int i = 0; i < 100; i++)
        {
            log.Write("test", "padded", ("text", padding));
        }

        // Neither a line break in the name nor parameters that are not JSON may break the format
        // of one JSON object per line. Parsing the last line and getting the name back with its
        // break proves both.
        log.WriteJson("test", "line\nbreak", "{not \"json");

        long size = new DirectoryInfo(Game.SaveDirectory).GetFiles().Sum(file => file.Length);
        // The sum covers all files in the directory, so the bound leaves room for two files of the
        // largest size and a little over.
        Assert.InRange(size, 1, 2.1 * EventLog.kLargestFile);
        string last = File.ReadLines(Game.PathOf(EventLog.kFileName)).Last();
        Assert.Equal("line\nbreak", (string?)JsonNode.Parse(last)?["event"]);
    }

    [Fact]
    public void TheEventLogWritesNumbersAlikeInEveryCulture()
    {
        using (new ForeignCulture())
        {
            var log = new EventLog(Game.SaveDirectory);
            log.Write("test", "numbers", ("seconds", -2.5f), ("stamp", -3L), ("count", -4));
        }

        var parameters = JsonNode.Parse(File.ReadLines(Game.PathOf(EventLog.kFileName)).Single())!["parameters"]!;
        // The float and the long come back as strings and the int as a JSON number, so the casts
        // check the stored kind as well as the digits. A foreign culture could change the decimal
        // mark or the minus sign.
        Assert.Equal(
            ("-2.5", "-3", -4),
            ((string?)parameters["seconds"], (string?)parameters["stamp"], (int)parameters["count"]!));
    }

    private sealed class CountingListener : IStoreListener
    {
        public List<string> Answers { get; } = [];

        /// <summary>
        /// Clearing here leaves only the answers to purchases in the list, so initialization must
        /// be over before the first request.
        /// </summary>
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => Answers.Clear();

        public void OnInitializeFailed(IStoreListener.InitializationFailure reason, string? message) =>
            Answers.Add($"{reason}");

        public void OnPurchaseFailed(StoreProduct? product, IStoreListener.PurchaseFailure reason) =>
            Answers.Add($"{reason}");

        public IStoreListener.Processing ProcessPurchase(StoreProduct purchased)
        {
            Answers.Add("delivered");
            return IStoreListener.Processing.Complete;
        }
    }
}
