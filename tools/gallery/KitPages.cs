/*
 * Takes the sample panels of KitSample over a background picture: one of controls, one of displays
 * and one popup for each theme. Themes feeds both Pages and Draw, so the two lists agree.
 */
using System.Reflection;

namespace Morva.Tools;

/// <summary>The kit's own sheet: its pieces, and a popup in each theme.</summary>
public sealed class KitPages : IGalleryPages
{
    /// <summary>
    /// Finds the themes by reflection, so a new public property of type Theme gets its page by
    /// itself. It must be static, because Draw reads it without an instance.
    /// </summary>
    private static IEnumerable<PropertyInfo> Themes =>
        typeof(Theme).GetProperties().Where(property => property.PropertyType == typeof(Theme));

    public IEnumerable<string> Pages =>
        ["Kit.controls", "Kit.displays", .. Themes.Select(theme => $"Kit.{theme.Name}")];

    public void Draw(Gallery gallery)
    {
        Driver game = gallery.NewGame().StartHost();
        Scenes.Active.Root.AddNode(new Canvas()).Node.Picture("app/meadow");
        RedDotView.SetVisible(true);

        void Take(string name, Template<KitSample> template)
        {
            KitSample panel = game.OpenAlone(template);
            gallery.Take($"Kit.{name}");
            panel.ClosePanel(instant: true);
        }

        Take("controls", KitSample.CreateControls);
        Take("displays", KitSample.CreateDisplays);
        foreach (var theme in Themes)
        {
            Take(theme.Name, () => KitSample.CreatePopup((Theme)theme.GetValue(null)!));
        }
    }
}
