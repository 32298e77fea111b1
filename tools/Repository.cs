using System.Reflection;

namespace Morva.Tools;

/// <summary>The working copy that the tool was built from, for the verbs that read or rewrite sources.</summary>
public static class Repository
{
    private static readonly string s_root = typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "RepositoryRoot").Value!;

    public static string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(s_root, relativePath));
}
