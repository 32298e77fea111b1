namespace Morva;

/// <summary>
/// The pieces of the title picture, which the start-up screen, the menu and the loading overlay share.
/// </summary>
internal static class TitleArt
{
    private const string kMeadow = "app/meadow";
    private const string kLogo = "app/logo";

    /// <summary>
    /// Has the logo read and parsed on other threads while the window opens, so that the start-up screen's first frame
    /// paints it sharp. The meadow behind it is painted from its sketch for those few frames, as painting the whole
    /// screen at once would hold them up. A logo that cannot be read is told when the screen loads it.
    /// </summary>
    public static void ReadAhead() => Task.Run(() => Sprite.LoadFirstShown(kLogo));

    /// <summary>The meadow, enlarged as far as it must be to cover a screen of any shape.</summary>
    public static Image AddMeadow(Node page)
    {
        Vector2 ratio = Screen.Size / Canvas.ReferenceSize;
        float cover = MathF.Max(ratio.X, ratio.Y) / MathF.Min(ratio.X, ratio.Y);
        return page.Picture(kMeadow, Canvas.ReferenceSize.Y * cover);
    }

    public static Image AddLogo(Node page) => page.Picture(kLogo, 620).At(0, 470);

    public static Image AddDog(Node page, string pose) =>
        page.Picture(pose, 620).Pivoted(Anchor.Bottom).At(0, -620).Breathing(0.012f, 2.6f);

    /// <summary>A plate that says "Loading", and the spinner on it, which the caller turns.</summary>
    public static Image AddLoadingSign(Node page)
    {
        Node plate = page.Plate(520, 160).Named("Loading").Pinned(Anchor.Bottom, 0, 200);
        plate.Text("Loading", TextStyles.OnArt(56), 320).At(62, 6);
        return plate.Picture("kit/spinner", 108).Pinned(Anchor.Left, 92, 5);
    }

    /// <summary>Soap bubbles that drift in the sky.</summary>
    public static void AddBubbles(Node page)
    {
        (float X, float Y, float Size)[] bubbles =
        [
            (-400, 60, 150), (-270, -90, 84), (-440, -230, 64), (380, 30, 190), (250, -120, 72), (450, -200, 100),
            (-180, 850, 90), (330, 840, 120),
        ];
        foreach ((int index, (float x, float y, float size)) in bubbles.Index())
        {
            page.Picture("app/soap_bubble", size).At(x, y).Bobbing(size * 0.16f, 3 + 0.4f * index, 0.3f * index);
        }
    }
}
