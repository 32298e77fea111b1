using System.Runtime.CompilerServices;

namespace Morva;

/// <summary>A way of writing a time left: it writes the letters and gives how many it wrote.</summary>
public delegate int CountdownForm(TimeSpan left, Span<char> letters);

/// <summary>
/// The forms in which time left is written, into letters that a label copies, so that a countdown that shows every
/// second makes no string. Time that has run out reads as zero.
/// </summary>
public static class CountdownText
{
    /// <summary>Room enough for any form.</summary>
    public const int kMostLetters = 32;

    /// <summary>All the hours, then minutes and seconds.</summary>
    public static int Hours(TimeSpan left, Span<char> letters) => left <= TimeSpan.Zero
        ? Write(letters, $"00:00:00")
        : Write(letters, $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    public static int Minutes(TimeSpan left, Span<char> letters) => left <= TimeSpan.Zero
        ? Write(letters, $"00:00")
        : Write(letters, $"{left.Minutes:D2}:{left.Seconds:D2}");

    public static int Days(int days, Span<char> letters) => Write(letters, $"{days}days");

    /// <summary>Days, rounded up, while a whole day is left; then hours, minutes and seconds.</summary>
    public static int ForEvent(TimeSpan left, Span<char> letters) => left.TotalDays >= 1
        ? Write(letters, $"{(int)Math.Ceiling(left.TotalDays)}Days")
        : Hours(left, letters);

    /// <summary>Days, rounded up, while a whole day is left; then hours and minutes; then that it is over.</summary>
    public static int ForSeason(TimeSpan left, Span<char> letters) =>
        left < TimeSpan.Zero ? Write(letters, $"Finished")
        : left.TotalDays >= 1 ? Days((int)Math.Ceiling(left.TotalDays), letters)
        : Write(letters, $"{left.Hours:D2}:{left.Minutes:D2}");

    /// <summary>Whole days while there are any; then hours, minutes and seconds.</summary>
    public static int ForEaster(TimeSpan left, Span<char> letters) =>
        left <= TimeSpan.Zero ? Write(letters, $"00:00")
        : left.Days >= 1 ? Days(left.Days, letters)
        : Hours(left, letters);

    /// <summary>A form's text as a string, for what is not shown in a label.</summary>
    public static string Of(CountdownForm form, TimeSpan left)
    {
        Span<char> letters = stackalloc char[kMostLetters];
        return new string(letters[..form(left, letters)]);
    }

    /// <summary>Shows the time left in a form, after any words before it, without a new string.</summary>
    public static void ShowTimeLeft(this Label label, TimeSpan left, CountdownForm form, string before = "")
    {
        Span<char> letters = stackalloc char[before.Length + kMostLetters];
        before.CopyTo(letters);
        label.SetText(letters[..(before.Length + form(left, letters[before.Length..]))]);
    }

    /// <summary>Writes a text of the caller's own form as a string would read, and gives how many letters it took.</summary>
    public static int Write(
        Span<char> letters, [InterpolatedStringHandlerArgument(nameof(letters))]
        ref MemoryExtensions.TryWriteInterpolatedStringHandler text) =>
        letters.TryWrite(ref text, out int written) ? written : 0;
}
