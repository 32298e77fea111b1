namespace Morva.Tools;

/// <summary>The level sources of the checkout that this tool was built from.</summary>
public static class Campaign
{
    private static string Directory => Repository.PathOf("content/levels");

    public static LevelLibrary Read() => LevelLibrary.Read(Directory);
}
