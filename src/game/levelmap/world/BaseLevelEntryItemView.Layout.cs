namespace Morva.LevelMapNS;

public abstract partial class BaseLevelEntryItemView
{
    private const float kPictureSize = 0.84f;
    private const float kTouchSize = 0.72f;

    /// <summary>
    /// Builds what every level button has, in world units, and returns the picture that sinks under a press.
    /// </summary>
    protected Image BuildButton(string name, Sprite picture)
    {
        m_rectTransform = new Node(name).Pinned(Anchor.Bottom).Sized(kTouchSize, kTouchSize);
        m_rectTransform.Add(this);
        m_button = m_rectTransform.Add<Button>();
        var face = m_rectTransform.Picture(picture, kPictureSize).Named("Face");
        m_rectTransform.Add(new PressEffect(face.Node));
        return face;
    }

    /// <summary>Hangs three stars along the button's lower edge, where the marker does not cover them.</summary>
    protected Node BuildStars(Node face, Sprite star)
    {
        var row = face.AddChild("Stars").At(0, -0.27f);
        m_starRenderers = [Star(-1), Star(0), Star(1)];
        return row;

        WorldSprite Star(int side) => row.AddNode(new WorldSprite { Sprite = star }, "Star")
            .At(side * 0.21f, Math.Abs(side) * 0.06f).Turned(side * 18).Scaled(side == 0 ? 0.66f : 0.58f);
    }
}
