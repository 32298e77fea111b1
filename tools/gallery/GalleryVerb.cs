/*
 * Defines the "gallery" command, which draws the chosen groups of pages and saves each picture as
 * a PNG. Create declares the arguments and sets an action that builds a Gallery, picks the groups
 * and draws them in turn. The Gallery calls back for every page taken, and the callback writes the
 * file and prints its path. LanguageOption can be used by other verbs as well, while ScaleOption
 * serves this one.
 */
using System.CommandLine;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>"gallery": writes a picture of every screen, and contact sheets of the sprites.</summary>
internal static class GalleryVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        folder.RefuseOptions();
        var language = LanguageOption();
        var only = new Option<string>("--only")
        {
            Description = "Only the groups whose class name holds this",
            HelpName = "TEXT",
        };
        var scale = ScaleOption();
        var command =
            new Command("gallery", "Writes a picture of every screen and popup") { folder, language, only, scale };

        // Each page starts from saves of its own.
        var options = LaunchArguments.AddTo(command, LaunchChoice.AllButSaves);
        command.SetAction(result =>
        {
            // The callback runs inside Gallery.Take, while the game still stands at the moment to
            // be shown. The page's name becomes the file's name, so "EditorFilePanel.empty" is
            // written as EditorFilePanel.empty.png.
            using var gallery = new Gallery(options(result), result.GetRequiredValue(language), (game, name) =>
            {
                string path = Path.Combine(result.GetRequiredValue(folder), $"{name}.png");
                game.Picture(path, result.GetValue(scale));
                Console.WriteLine(path);
            });
            string filter = result.GetValue(only) ?? "";
            // Matches any part of the class name in either case, so "editor" picks EditorPages.
            // Groups keep the order of AllPages, which is by name.
            IGalleryPages[] chosen = [.. Gallery.AllPages.Where(
                pages => pages.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))];
            // A mistyped filter fails here, before any game is started, instead of ending quietly
            // with no pictures.
            if (chosen.Length == 0)
            {
                throw new DriveException($"No group is named like \"{filter}\".");
            }

            foreach (IGalleryPages pages in chosen)
            {
                gallery.Draw(pages);
            }
        });
        return command;
    }

    /// <summary>The language of the screens that a verb shows.</summary>
    internal static Option<string> LanguageOption()
    {
        var language = new Option<string>("--language")
        {
            Description = "The language of the screens",
            HelpName = "CODE",
            DefaultValueFactory = _ => Translations.kDefaultLanguage,
        };
        // The codes come from the game's own language list, so a language added there is accepted
        // here without a change.
        language.AcceptOnlyFromAmong([.. LanguageManager.Languages.Select(offered => offered.Code)]);
        return language;
    }

    private static Option<float> ScaleOption()
    {
        var scale = new Option<float>("--scale")
        {
            Description = "A multiple of the window's size",
            DefaultValueFactory = _ => 1,
        };
        // Checks the text as typed. Without the option there is no token, so the default of 1
        // passes unchecked. A value of 0.1 or 8 is accepted, while 0.05, 9 and anything that is
        // not a number get the error.
        scale.Validators.Add(result =>
        {
            if (result.Tokens is [var given]
                && !(float.TryParse(given.Value, out float times) && times is >= 0.1f and <= 8))
            {
                result.AddError("--scale takes a number from 0.1 to 8.");
            }
        });
        return scale;
    }
}
