using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Morva;

/// <summary>Small shared operations on dates, texts, boxes and animations.</summary>
public static partial class GameUtility
{
    private const int kSecondsPerMinute = 60;
    private const int kMonthsPerYear = 12;

    /// <summary>Where cool-downs and expiry periods are counted from: the given moment, as it is.</summary>
    public static DateTime AlignDate(DateTime date) => date;

    /// <summary>
    /// The whole minutes of a countdown, plus the seconds already gone in the clock's current minute.
    /// </summary>
    public static float AlignTime(float timeInSeconds)
    {
        if (timeInSeconds is not > 0)
        {
            return timeInSeconds;
        }

        var seconds = (int)MathF.Ceiling(timeInSeconds);
        var now = Clock.Now;
        return seconds - seconds % kSecondsPerMinute + now.Second + now.Millisecond / 1000f;
    }

    /// <summary>A countdown as "2Days" (rounded up) or, under a day, as "05:09:00".</summary>
    public static string GetFormattedDate(TimeSpan? timeLeft) => timeLeft switch
    {
        { TotalDays: >= 1 } span => $"{MathF.Ceiling((float)span.TotalDays)}Days",
        { Ticks: > 0 } span => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
        _ => "00:00:00",
    };

    /// <summary>The first Saturday of a month of this year. A month past December means next January.</summary>
    public static DateTime GetFirstHolidayInMonth(int month)
    {
        var year = Clock.Now.Year;
        var first = month > kMonthsPerYear ? new DateTime(year + 1, 1, 1) : new DateTime(year, month, 1);
        return first.AddDays(DayOfWeek.Saturday - first.DayOfWeek);
    }

    /// <summary>The one-character symbol in front of a price's digits; empty when the price has none.</summary>
    public static string GetCurrencySymbolFromPrice(string localizedPriceString) =>
        LeadingCurrencySymbol().Match(localizedPriceString).Groups["symbol"].Value;

    public static bool IsPC() => Runtime.Platform == Platform.WindowsPlayer;

    /// <summary>
    /// The parameters of a tracker event as a JSON object. Ints are numbers, while floats are quoted like texts, as the
    /// tracker expects; both are written the same in every culture, for the tracker to read. Any other value is logged
    /// and left out.
    /// </summary>
    public static string RawDictionaryToJson<T>(IEnumerable<KeyValuePair<string, T>> entries)
    {
        var members = new List<string>();
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case int number:
                    members.Add($"{Quote(key)}:{number.ToString(CultureInfo.InvariantCulture)}");
                    break;
                case string or float or double:
                    members.Add($"{Quote(key)}:{Quote(Convert.ToString(value, CultureInfo.InvariantCulture)!)}");
                    break;
                default:
                    Log.Error($"DictionaryToJson: unsupported type: {value}");
                    break;
            }
        }

        return "{" + string.Join(',', members) + "}";
    }

    // The library's encoders all escape more than the standard demands, which the tracker would show as it came.
    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => quoted.Append('\\').Append(character),
                '\n' => quoted.Append("\\n"),
                < ' ' => quoted.Append($"\\u{(int)character:x4}"),
                _ => quoted.Append(character),
            };
        }

        return quoted.Append('"').ToString();
    }

    [GeneratedRegex(@"^(?'symbol'[^\d\.])[\d\.]")]
    private static partial Regex LeadingCurrencySymbol();
}
