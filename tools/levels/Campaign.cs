using System.Reflection;

namespace Morva.Tools;

/// <summary>The level sources of the checkout that this tool was built from.</summary>
public static class Campaign
{
    private static string Directory => typeof(Campaign).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "LevelSources").Value!;

    public static LevelLibrary Read() => LevelLibrary.Read(Directory);
}
