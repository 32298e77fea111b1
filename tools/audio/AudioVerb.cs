/*
 * Defines the "audio" command, whose action reads the whole recipe book, keeps the recipes that
 * match a prefix, and synthesises, encodes and measures them one after another. Each clip is read
 * back from the file just written, so the printed figures include what the encoding did to the
 * sound.
 */
using System.CommandLine;

namespace Morva.Tools.Audio;

/// <summary>"audio": renders the recipes and scores to the clips that ship, and measures those.</summary>
internal static class AudioVerb
{
    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "Only the clips whose names begin so" };
        names.RefuseOptions();
        var folder = new Option<string>("--folder")
        {
            HelpName = "DIR",
            Description = "The folder that holds recipes/ and clips/",
            DefaultValueFactory = _ => "content/audio",
        };
        var command = new Command("audio", "Renders the sounds and the music (needs oggenc)") { names, folder };
        command.SetAction(result => Render(result.GetRequiredValue(folder), result.GetValue(names) ?? []));
        return command;
    }

    private static void Render(string folder, string[] prefixes)
    {
        var recipes = new RecipeBook(Path.Combine(folder, "recipes")).Recipes.Values;
        // This runs before the first clip is rendered, so one mistyped prefix stops the run
        // without rewriting anything. With no prefixes nothing can be unknown, and the loop below
        // takes every recipe.
        if (prefixes.FirstOrDefault(prefix => !recipes.Any(recipe => recipe.Name.StartsWith(prefix))) is { } unknown)
        {
            throw new ContentException($"No recipe's name begins with \"{unknown}\".");
        }

        Console.WriteLine($"{"clip",-28} seconds    peak loudness   click");
        foreach (var recipe in recipes.Where(recipe => prefixes.Length == 0 || prefixes.Any(recipe.Name.StartsWith)))
        {
            string path = Path.Combine(folder, "clips", recipe.Name);
            OggEncoder.Write(Synthesiser.Render(recipe), $"{path}.ogg");
            var (seconds, peak, loudness, edge, seam) = Measurements.Of(SoundClip.FromFile(recipe.Name, path));
            // The last column depends on the recipe: a loop is judged where its end meets its
            // start, other clips by their first and last samples.
            Console.WriteLine(
                $"{recipe.Name,-28} {seconds,7:F2} {peak,7:F1} {loudness,8:F1} {(recipe.Loops ? seam : edge),7:F0}");
        }
    }
}
