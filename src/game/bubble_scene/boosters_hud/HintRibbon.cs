namespace Morva.BubbleGameNS;

/// <summary>A ribbon with a picture and a few words, which the hints show between the board and the turret.</summary>
internal sealed class HintRibbon
{
    private readonly Node m_body;
    private readonly Node m_picture;
    private readonly CanvasGroup m_fade;

    public HintRibbon(string name, string term, string picture, float height)
    {
        Root = HudParts.Canvas(name, SceneSorting.kHints).At(0, height).Hidden();
        m_body = Root.AddChild("Body");
        m_fade = m_body.Add<CanvasGroup>();
        m_body.Art("hud/ribbon").At(0, -0.05f).Sized(3.9f, 0.72f);
        m_body.Number("Caption", 0.3f).Saying(term).At(0.32f, 0).Sized(2.6f, 0.46f);

        m_picture = m_body.AddChild("Picture").At(-1.36f, 0.05f);
        m_picture.Sunburst(1.4f);
        m_picture.Art(picture).Sized(0.76f, 0.76f);
    }

    /// <summary>Inactive until the hint is shown.</summary>
    public Node Root { get; }

    /// <summary>A clip in which the ribbon springs in at the start, fades out at the end, or both.</summary>
    public Clip Clip(string name, float length, bool enters, bool exits)
    {
        var clip = new Clip(name, length).Alpha(m_fade, (length - 0.25f, 1), (length, exits ? 0 : 1));
        return enters
            ? clip.Scale(m_body, (0, 0), (0.3f, 1, Ease.OutBack)).Scale(m_picture, (0.1f, 0), (0.4f, 1, Ease.OutBack))
            : clip;
    }
}
