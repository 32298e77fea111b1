/*
 * Reads the levels directory and writes the bundle file, returning 0 on success, 1 for a mistake
 * in a level file and 2 for wrong arguments.
 */
namespace Morva.Tools;

/// <summary>The build step that turns the levels' text into the bundle.</summary>
internal static class Packer
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var sources, var bundle])
        {
            Console.Error.WriteLine("Usage: Morva.Packer LEVELS_DIRECTORY BUNDLE_FILE");
            return 2;
        }

        try
        {
            // The levels are read in full first, so a mistake in them means that Write is not
            // called.
            LevelBundle.Write(bundle, LevelLibrary.Read(sources).ToBundle());
            return 0;
        }
        catch (LevelTextException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            return 1;
        }
    }
}
