namespace Morva;

/// <summary>The look that the waits for the store and for a video share.</summary>
internal static class WaitingCover
{
    /// <summary>Above every popup, below the host's own screens.</summary>
    public const int kSortingOrder = 20000;

    /// <summary>
    /// An inactive overlay that stops the pointer from the moment it is activated, however faint it is.
    /// </summary>
    public static Node Create(string name, Words message)
    {
        var cover = new Node(name).Hidden();
        cover.Add(new Canvas { SortingOrder = kSortingOrder });
        var dimming = new Image { Color = TextStyles.Ink.WithAlpha(0.72f), CatchesPointer = true };
        cover.AddNode(dimming, "Dimming").Stretched();
        Fill(cover, message);
        return cover;
    }

    public static void Fill(Node parent, Words message)
    {
        parent.Spinner(240).At(0, 70);
        parent.Text(message, TextStyles.OnArt(54), 900).At(0, -140);
    }
}
