namespace Morva.Tools;

/// <summary>Lays captioned cells out in a grid and takes as many pictures as they need.</summary>
public static class ContactSheet
{
    private const float kCaptionHeight = 24;

    /// <summary>The names of the pictures of a sheet of so many cells.</summary>
    public static IEnumerable<string> Pages(string name, int count, Cell grid) =>
        Enumerable.Range(0, (count + grid.x * grid.y - 1) / (grid.x * grid.y)).Select(page => PageName(name, page));

    /// <summary>The filler gets an empty node of the cell's size, in screen pixels, and answers the caption.</summary>
    public static void Take<T>(
        Gallery gallery, string name, IEnumerable<T> items, Vector2 cellSize, Cell grid, Func<T, Node, string> fill)
    {
        foreach ((int page, T[] onPage) in items.Chunk(grid.x * grid.y).Index())
        {
            Driver game = gallery.NewGame();
            Vector2 pitch = cellSize + new Vector2(12, 12 + kCaptionHeight);
            Screen.SetSize((int)(pitch.X * grid.x), (int)(pitch.Y * ((onPage.Length + grid.x - 1) / grid.x)));
            Node sheet = Scenes.Active.Root.AddNode(
                new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Hex(0x5a62a0) }).Node;
            foreach ((int index, T item) in onPage.Index())
            {
                Vector2 offset = pitch * new Vector2(index % grid.x + 0.5f, index / grid.x + 0.5f) - Screen.Size / 2;
                Node cell = sheet.AddChild("Cell")
                    .Sized(cellSize.X, cellSize.Y).At(offset.X, kCaptionHeight / 2 - offset.Y);
                var caption = new Label { Text = fill(item, cell), Style = new TextStyle(14, Color.White) };
                cell.AddNode(caption).Sized(pitch.X, kCaptionHeight).Pinned(Anchor.Bottom, 0, -kCaptionHeight / 2);
            }

            game.Frames();
            gallery.Take(PageName(name, page));
        }
    }

    private static string PageName(string name, int page) => $"{name}.{page + 1}";
}
