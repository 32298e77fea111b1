/*
 * Pictures the sprites under the art folder on contact sheets, grouped by the first folder of
 * their path. Pages and Draw both walk Folders with the same grid and the same title, so the names
 * announced and the sheets drawn stay in step; change one and the other must follow.
 */
namespace Morva.Tools;

/// <summary>Every sprite of content/art, a sheet for each folder.</summary>
public sealed class SpritePages : IGalleryPages
{
    /// <summary>The names of all sprites; files that begin with "_" only lend their definitions.</summary>
    public static IEnumerable<string> SpriteNames => Directory
        .EnumerateFiles(ContentFiles.PathOf("art"), "*.svg", SearchOption.AllDirectories)
        .Where(path => !Path.GetFileName(path).StartsWith('_'))
        .Select(path => Path.GetRelativePath(ContentFiles.PathOf("art"), path)[..^".svg".Length].Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private static readonly Cell s_grid = new(10, 7);

    /// <summary>
    /// Groups come in ordinal order, since GroupBy keeps the order of the sorted names.
    /// </summary>
    private static IEnumerable<IGrouping<string, string>> Folders => SpriteNames.GroupBy(name => name.Split('/')[0]);

    public IEnumerable<string> Pages =>
        Folders.SelectMany(folder => ContactSheet.Pages($"Sprites.{folder.Key}", folder.Count(), s_grid));

    public void Draw(Gallery gallery)
    {
        foreach (IGrouping<string, string> folder in Folders)
        {
            ContactSheet.Take(
                gallery, $"Sprites.{folder.Key}", folder, new Vector2(140), s_grid, (name, cell) =>
            {
                cell.Add(new Image { Sprite = Sprite.Load(name), KeepAspect = true });
                // The label drops the folder and its slash: "ui/star" becomes "star".
                return name[(folder.Key.Length + 1)..];
            });
        }
    }
}
