namespace Morva.Tools;

/// <summary>How an ordeal ended.</summary>
/// <param name="Trouble">What went wrong, if anything did.</param>
/// <param name="Counts">How many frames, kills and the like it took.</param>
/// <param name="Screens">The classes of the popups that the monkey met.</param>
internal sealed record Verdict(string? Trouble, Dictionary<string, int> Counts, string[] Screens);
