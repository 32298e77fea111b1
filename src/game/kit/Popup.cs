namespace Morva;

/// <summary>The parts of a framed popup while its template builds it.</summary>
public sealed class Popup : Sheet
{
    private const float kTopperOverlap = 50;
    private const float kCornerInset = 22;
    private const float kCornerDrop = 124;

    internal Popup(UIPanel panel, Words title, Theme theme, float width)
        : base(panel, theme)
    {
        Window = Content.AddChild("Window").Stretched();
        Frame = Window.Frame(title, width);
        CloseButton = Frame.Node.CloseButton().Pinned(Anchor.TopRight, -kCornerInset, -kCornerDrop).Floating();
        panel.m_closeButton = CloseButton;

        Show.Scale(Window, (0, 0.6f), (0.2f, 1.05f, Ease.OutCubic), (kShowDuration, 1))
            .ScaleX(Frame.Ribbon, (0, 0.5f), (kShowDuration, 1, Ease.OutBack))
            .Scale(CloseButton.Node, (0, 0), (0.14f, 0), (kShowDuration, 1, Ease.OutBack));
        Hide.Scale(Window, (0, 1), (kHideDuration, 0.8f, Ease.InQuad));
    }

    /// <summary>What springs in; it holds the frame.</summary>
    public Node Window { get; }

    public PopupFrame Frame { get; }

    /// <summary>The column on the paper. The frame grows with what is put in it.</summary>
    public Node Body => Frame.Body;

    public Label Title => Frame.Title;

    /// <summary>Already the panel's <c>m_closeButton</c>.</summary>
    public KitButton CloseButton { get; }

    /// <summary>For a popup that must be answered with its own buttons.</summary>
    public void RemoveCloseButton()
    {
        CloseButton.Hidden();
        Panel.m_closeButton = null;
    }

    /// <summary>A round button on the frame's left side, across from the close button or some places lower.</summary>
    public KitButton SideButton(string icon, Tone? tone = null, int place = 0) =>
        Frame.Node.RoundButton(icon, tone, 110).Pinned(Anchor.TopLeft, kCornerInset, -kCornerDrop - 124 * place)
            .Floating();

    /// <summary>Seats a picture on the ribbon, such as the dog looking over it, with light behind.</summary>
    public Image Topper(string art, float height = 320, bool shines = false)
    {
        Node seat = Frame.Node.AddChild("Topper").Pinned(Anchor.Top, 0, Kit.kRibbonRise - kTopperOverlap).Floating();
        Image picture = seat.Picture(art, height).Pivoted(Anchor.Bottom).Breathing(0.012f, 3);
        if (shines)
        {
            Frame.Node.Shine(height * 2.8f).Pinned(Anchor.Top, 0, height / 2).Floating().MoveToBack();
        }

        Frame.RoomAbove = Kit.kRibbonRise - kTopperOverlap + height;
        Show.Scale(seat, (0, 0), (0.1f, 0), (kShowDuration, 1, Ease.OutBack));
        return picture;
    }

    /// <summary>A region beneath the frame that moves with it, for an offer or a hint.</summary>
    public Node Footer(float height)
    {
        Frame.RoomBelow = height;
        return Frame.Node.Area(Frame.Node.Size.X, height).Named("Footer").Pinned(Anchor.Bottom, 0, -height / 2)
            .Floating();
    }
}
