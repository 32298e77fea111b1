namespace Morva.Host;

/// <summary>A few words from the host, where a phone would have opened another application.</summary>
public sealed partial class HostNotice : HostScreen
{
    public static Page Share => new("Host_ThanksTitle", "Host_Share", "app/globe");

    public static Page Rate => new("Host_ThanksTitle", "Host_Rate", "items/star");

    public static Page Feedback => new("Host_ThanksTitle", "Host_Feedback", "app/letter");

    public static Page Privacy => new("Host_PrivacyTitle", "Host_Privacy", "kit/lock");

    public static Page Terms => new("Host_TermsTitle", "Host_Terms", "dog/waving");

    public static HostNotice Show(Page page) => Scenes.Persistent.Root.AddChild(Create(page));

    /// <summary>Opens one of the pages that ship with the game. No other address leads anywhere.</summary>
    public static void ShowPage(string address)
    {
        switch (address)
        {
            case "page:privacy":
                Show(Privacy);
                break;
            case "page:terms":
                Show(Terms);
                break;
            default:
                Log.Error($"There is no page at \"{address}\".");
                break;
        }
    }

    public static HostNotice ShowAdReport(params (string Name, bool IsOn)[] switches)
    {
        string report = string.Join('\n', switches.Select(entry => $"{entry.Name}: {(entry.IsOn ? "yes" : "no")}"));
        return Show(new Page("Host_AdTitle", Words.Plain(report), "kit/video"));
    }

    public sealed record Page(Words Title, Words Text, string Picture);
}
