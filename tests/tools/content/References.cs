using System.Text.RegularExpressions;

namespace Morva.Tests;

/// <summary>The names that some sources and tables write out in quotes, held against the assets that exist.</summary>
public sealed partial class References(string sources)
{
    private readonly Dictionary<string, int> m_quoted = Quoted().Matches(CommentOrNodeName().Replace(sources, ""))
        .CountBy(match => match.Groups[1].Value).ToDictionary();

    /// <summary>Those of the game's code and of its tables.</summary>
    public static References OfTheGame() => new(string.Concat(
        Directory.GetFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(ContentFiles.PathOf("config"), "*.json", SearchOption.AllDirectories))
            .Select(File.ReadAllText)));

    public bool Names(string asset) => m_quoted.ContainsKey(asset);

    /// <summary>
    /// Names such as "kit/arow" or "Settings_Titel", which begin like those of the assets and are none of them. They
    /// are found on paths that no test takes, too.
    /// </summary>
    public IEnumerable<string> Strays(IEnumerable<string> assets, char separator)
    {
        HashSet<string> known = [.. assets];
        HashSet<string> families = [.. known.Where(name => name.Contains(separator)).Select(FamilyOf)];
        return m_quoted.Keys.Where(name => name.Contains(separator) && char.IsLetterOrDigit(name[^1])
            && families.Contains(FamilyOf(name)) && !known.Contains(name));

        string FamilyOf(string name) => name.Split(separator)[0];
    }

    /// <summary>Clips that something starts and nothing has, and clips that nothing starts.</summary>
    public IEnumerable<string> ClipFaults(IReadOnlyCollection<Animation> animations)
    {
        HashSet<string> defined = [.. animations.SelectMany(animation => animation.Clips).Select(clip => clip.Name)];
        var definitions = ClipDefinition().Matches(sources).CountBy(match => match.Groups[1].Value).ToDictionary();
        IEnumerable<string> unknown = ClipStart().Matches(sources).Select(match => match.Groups[1].Value)
            .Where(name => !defined.Contains(name)).Select(name => $"nothing has the clip \"{name}\"");
        return unknown.Concat(animations.SelectMany(FaultsOf)).Distinct();

        IEnumerable<string> FaultsOf(Animation animation)
        {
            // A simple player that is told to play takes its first clip.
            string? first = animation.Default ?? (animation as ClipPlayer)?.Clips.FirstOrDefault()?.Name;
            string[] started = [.. animation.Clips.Select(clip => clip.Next).Append(first).OfType<string>()];
            IEnumerable<string> idle = animation.Clips.Select(clip => clip.Name).Except(started)
                .Where(name => Names(name) && m_quoted[name] == definitions.GetValueOrDefault(name));
            return started.Where(name => animation.Find(name) == null)
                .Select(name => $"{animation.Node.Name} lacks the clip \"{name}\"")
                .Concat(idle.Select(name => $"nothing plays the clip \"{name}\" of {animation.Node.Name}"));
        }
    }

    [GeneratedRegex(@"^\s*//.*$|(?:Named|AddChild|new Node)\(""[^""]*""", RegexOptions.Multiline)]
    private static partial Regex CommentOrNodeName();

    [GeneratedRegex(@"(?<="")([\w/][\w/ -]*)(?="")")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"new Clip\(""(\w+)""")]
    private static partial Regex ClipDefinition();

    [GeneratedRegex(@"(?<!SoundGroups|Music)\.(?:Play|Sample)\(""(\w+)""")]
    private static partial Regex ClipStart();
}
