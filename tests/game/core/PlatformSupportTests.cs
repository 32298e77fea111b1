/*
 * Checks how PlatformSupport turns game calls into calls of the host, and how it writes tracker
 * parameters as JSON. The host records each call as its name and arguments in Host.Calls, which
 * the tests compare as text, while unsupported values are reported in Errors.
 */
using System.Text.Json.Nodes;

namespace Morva.Tests;

public sealed class PlatformSupportTests : CoreTest
{
    [Fact]
    public void TheFacadeSpeaksTheHostsLanguage()
    {
        var platform = PlatformSupport.Instance;

        platform.ShowBanner(top: true);
        platform.ShowBanner(top: false);
        // Missing from the expected calls, since this question is answered without asking the
        // host.
        platform.IsInterstitalShow();
        platform.PlayRewardVideo("main", "Revive");
        platform.EasTrack("empty", []);

        Assert.Equal(
            ["ShowBanner(1)", "ShowBanner(0)", "ShowRewardVideo(main, Revive)", "EasTrack(empty, {})"], Host.Calls);
        Assert.NotNull(platform.CastToPlatform<AndroidPlatformSupport>());
        Assert.Null(platform.CastToPlatform<EditorPlatformSupport>());
    }

    [Fact]
    public void TrackerParametersQuoteFloatsEscapeTextsAndSkipTheRest()
    {
        PlatformSupport.Instance.EasTrack(
            "event", new() { ["skip"] = null, ["a"] = 1, ["b"] = true, ["c"] = 1.5f, ["d\""] = "é\\\t😀" });

        Assert.Equal(["""EasTrack(event, {"a":1,"c":"1.5","d\"":"é\\\u0009😀"})"""], Host.Calls);
        Assert.Equal(["DictionaryToJson: unsupported type: ", "DictionaryToJson: unsupported type: True"], Errors);
    }

    [Fact]
    public void TrackerParametersAreWrittenAlikeInEveryCulture()
    {
        using (new ForeignCulture())
        {
            PlatformSupport.Instance.EasTrack("event", new() { ["count"] = -5, ["time"] = -1.5f, ["rate"] = 0.25 });
        }

        string call = Assert.Single(Host.Calls);
        // The slice cuts off the call's name and the closing bracket. The casts below also check
        // the kinds, as a JSON number does not convert to a string.
        var parameters = JsonNode.Parse(call["EasTrack(event, ".Length..^1])!;
        Assert.Equal(
            (-5, "-1.5", "0.25"),
            ((int)parameters["count"]!, (string?)parameters["time"], (string?)parameters["rate"]));
    }
}
