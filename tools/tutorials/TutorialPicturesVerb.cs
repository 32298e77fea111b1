/*
 * Composes the pictures one after another in a single running game and saves each as a PNG under
 * its name in the given folder.
 */
using System.CommandLine;

namespace Morva.Tools;

/// <summary>
/// "tutorial-pictures": draws the pictures of content/BubbleTutorials again, after a bubble's art has changed.
/// </summary>
internal static class TutorialPicturesVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go: content/BubbleTutorials" };
        folder.RefuseOptions();
        var command = new Command("tutorial-pictures", "Draws the pictures of the bubble explanations") { folder };
        command.SetAction(result =>
        {
            using var game = new Driver();
            Screen.SetSize(TutorialPictures.kWidth, TutorialPictures.kHeight);
            // Half the screen's height makes one unit one pixel, as the layouts expect, so the
            // size must be set first.
            var camera = Scenes.Active.Root.AddNode(
                new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Clear });
            foreach (var name in TutorialPictures.Names)
            {
                var picture = camera.Node.AddChild(name);
                TutorialPictures.Compose(name, picture);
                game.Picture(Path.Combine(result.GetRequiredValue(folder), $"{name}.png"));
                // The picture stays in the scene, so without this it would show in the next ones
                // too.
                picture.SetActive(false);
            }
        });
        return command;
    }
}
