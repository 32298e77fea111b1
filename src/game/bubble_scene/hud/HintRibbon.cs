namespace Morva.BubbleGameNS;

/// <summary>The look of a <see cref="OneShotHint"/>: a ribbon with a picture and a few words.</summary>
internal sealed class HintRibbon
{
    private const float kFadeSeconds = 0.25f;

    private readonly Node m_body;
    private readonly Node m_picture;
    private readonly FadeGroup m_fade;
    private readonly StateAnimator m_animator;

    public HintRibbon(string term, string picture, float height, SoundClip sound)
    {
        Root = HudParts.Canvas($"{term}Hint", SceneSorting.kHints).At(0, height).Hidden();
        Root.Add(new SoundSource { Clip = sound });
        m_animator = Root.Add<StateAnimator>();

        m_body = Root.AddChild("Body");
        m_fade = m_body.Add<FadeGroup>();
        m_body.Art("hud/ribbon").At(0, -0.05f).Sized(3.9f, 0.72f);
        m_body.Number("Caption", 0.3f).Saying(term).At(0.36f, 0).Sized(2.46f, 0.46f);

        m_picture = m_body.AddChild("Picture").At(-1.36f, 0.05f);
        m_picture.Sunburst(1.4f);
        m_picture.Art(picture).Sized(0.76f, 0.76f);
    }

    public Node Root { get; }

    /// <summary>
    /// Adds a state that springs in at its start, fades out at its end, or both. The first is the default.
    /// </summary>
    public void AddState(string name, float length, bool enters, bool exits)
    {
        var clip = new Clip(name, length).Alpha(m_fade, (length - kFadeSeconds, 1), (length, exits ? 0 : 1));
        if (enters)
        {
            clip.Scale(m_body, (0, 0), (0.3f, 1, Ease.OutBack)).Scale(m_picture, (0.1f, 0), (0.4f, 1, Ease.OutBack));
        }

        m_animator.Clips.Add(clip);
        m_animator.Default ??= name;
    }
}
