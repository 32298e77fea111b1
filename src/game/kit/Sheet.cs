namespace Morva;

/// <summary>
/// The parts of a panel while its template builds it: a canvas, a dimmed background and what lies on it.
/// </summary>
public class Sheet
{
    public const float kShowDuration = 0.34f;
    public const float kHideDuration = 0.14f;

    internal Sheet(UIPanel panel, Theme theme)
    {
        Panel = panel;
        Root = new Node(panel.GetType().Name).Themed(theme);
        Root.Add(panel).m_canvas = Root.Add(new Canvas { SortingLayer = "UI" });

        Backdrop = Root.AddChild("Backdrop").Stretched();
        panel.m_backgroundCanvasGroup = Backdrop.Add<FadeGroup>();
        Dim = Backdrop.AddNode(new Image { Sprite = Sprite.Load("kit/dim"), CatchesPointer = true }, "Dim").Stretched();

        FadeGroup content = Root.AddNode(new FadeGroup(), "Content").Stretched();
        Content = content.Node;
        Show = new Clip("Show", kShowDuration).Alpha(Dim, (0, 0), (0.2f, 1)).Alpha(content, (0, 0), (0.12f, 1));
        Hide = new Clip("Hide", kHideDuration).Alpha(Dim, (0, 1), (kHideDuration, 0))
            .Alpha(content, (0, 1), (kHideDuration, 0));
        Root.Add(new ClipPlayer { Clips = [Show, Hide] });
    }

    /// <summary>The node of the panel, its canvas and its clip player.</summary>
    public Node Root { get; }

    /// <summary>The node of the panel's <c>m_backgroundCanvasGroup</c>.</summary>
    public Node Backdrop { get; }

    /// <summary>
    /// Darkens what lies behind and stops the pointer. With a clear colour it only stops the pointer.
    /// </summary>
    public Image Dim { get; }

    /// <summary>Covers the screen and fades in and out with the panel.</summary>
    public Node Content { get; }

    /// <summary>The opening clip; a template may add tracks of its own.</summary>
    public Clip Show { get; }

    public Clip Hide { get; }

    protected UIPanel Panel { get; }
}
