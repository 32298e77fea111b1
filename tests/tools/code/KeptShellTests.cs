using System.Reflection;
using System.Text.RegularExpressions;
using Morva.Tools;

namespace Morva.Tests;

/// <summary>
/// Holds the list of the kept shells to the code: each type on it is one that nothing calls, and each type that nothing
/// calls is on it, so that a type which loses its caller is seen.
/// </summary>
public sealed partial class KeptShellTests
{
    private const string kList = "KeptShells.cs";

    // The game's code and the tool's, without comments and strings: a name in a comment calls nothing.
    private static readonly Dictionary<string, string[]> s_words = new[] { "src", "tools" }
        .SelectMany(folder => Directory.GetFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories))
        .Where(path => Path.GetFileName(path) != kList)
        .ToDictionary(path => path, path => WordsOf(File.ReadAllText(path)));

    [Fact]
    public void TheListHoldsExactlyTheTypesThatNothingCalls()
    {
        HashSet<Type> listed = [.. typeof(App).Assembly.GetCustomAttributes<KeptShellAttribute>()
            .Select(attribute => attribute.Type)];
        HashSet<Type> uncalled = [.. typeof(App).Assembly.GetExportedTypes().Where(IsUncalled)];

        string[] faults =
        [
            .. listed.Except(uncalled).Select(type => $"{type.FullName} has a caller now"),
            .. uncalled.Except(listed).Select(type => $"{type.FullName} has lost its caller"),
        ];
        Assert.True(faults.Length == 0, string.Join("\n", faults.Order()));
    }

    [Theory]
    [InlineData("class Lonely { }", "", true)]
    [InlineData("class Lonely { public static Lonely Instance = new Lonely(); }", "", true)]
    [InlineData("class Lonely { public Lonely() { } }", "var name = \"Lonely\"; // Lonely", true)]
    [InlineData("class Lonely { }", "class Other { Lonely m_one; }", false)]
    public void ATypeIsUncalledWhenOnlyItsOwnFileNamesIt(string own, string other, bool isUncalled)
    {
        Dictionary<string, string[]> words = new() { ["Lonely.cs"] = WordsOf(own), ["Other.cs"] = WordsOf(other) };
        Assert.Equal(isUncalled, IsUncalled("Lonely", words, ownFile: "Lonely.cs"));
    }

    private static bool IsUncalled(Type type)
    {
        // A static class is called through its members, and one of extensions without its name at all; the compiler's
        // own types and the mark itself are named by nothing.
        if ((type.IsAbstract && type.IsSealed) || type.Name.StartsWith('<') || type == typeof(KeptShellAttribute))
        {
            return false;
        }

        string name = type.Name.Split('`')[0];
        string? ownFile = s_words.Keys.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == name
            && s_words[path].Contains(name));
        return type.IsNested || ownFile == null ? Mentions(name, s_words) == 0 : IsUncalled(name, s_words, ownFile);
    }

    // A type in a file of its own is uncalled when no other file names it, as it may well name itself.
    private static bool IsUncalled(string name, Dictionary<string, string[]> words, string ownFile) =>
        Mentions(name, words.Where(pair => pair.Key != ownFile).ToDictionary()) == 0;

    private static string[] WordsOf(string code) =>
        [.. Word().Matches(Quiet().Replace(code, " ")).Select(match => match.Value)];

    // How often the name is used, not counting where it is declared and where its constructors are.
    private static int Mentions(string name, Dictionary<string, string[]> words)
    {
        string? shortName = name.EndsWith("Attribute", StringComparison.Ordinal) ? name[..^"Attribute".Length] : null;
        int count = 0;
        foreach (string[] file in words.Values)
        {
            for (int i = 0; i < file.Length; i++)
            {
                bool declares = i > 0 && file[i - 1] is "class" or "struct" or "record" or "enum" or "interface";
                bool isConstructor = i > 0 && file[i - 1] is "public" or "private" or "protected" or "internal"
                    && i + 1 < file.Length && file[i + 1] == "(";
                if ((file[i] == name || file[i] == shortName) && !declares && !isConstructor)
                {
                    count++;
                }
            }
        }

        return count;
    }

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*|\(")]
    private static partial Regex Word();

    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)'""", RegexOptions.Singleline)]
    private static partial Regex Quiet();
}
