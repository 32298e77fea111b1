/*
 * Build creates the node, button, plate, picture and red dot that the icons share. It must run
 * before either caption method, since both hang their pill on the Face that it sets.
 */
namespace Morva.LevelMapNS;

public abstract partial class LevelMapEntryIcon
{
    private const float kWidth = 184;
    private const float kHeight = 194;
    private const float kCaptionHeight = 58;
    private const float kCaptionY = -68;

    /// <summary>All that sinks under a press.</summary>
    protected Node Face { get; private set; }

    /// <summary>Builds the hidden icon, a picture on a white-rimmed plate of a tone, and returns the picture.</summary>
    protected Image Build(Node parent, string art, Tone tone, float pictureSize = 120)
    {
        // Hidden until ShowIf turns it on.
        m_rectTransform = parent.Area(kWidth, kHeight).Named(GetType().Name).Hidden();
        m_rectTransform.Add(this);
        m_button = m_rectTransform.Add<Button>();
        Face = m_rectTransform.AddChild("Face").Stretched();
        // The press moves Face and not the root, so the button's own area stays put under the
        // finger.
        m_rectTransform.Add(new PressEffect(Face));

        // One plate sprite serves every tone, by swapping its single base colour for the tone's
        // light one.
        var plate = Sprite.Load("map/icon_plate").Recolored((0xffd98a, tone.Light.Rgb));
        Face.Picture(plate, 180).At(0, 12);
        var picture = Face.Picture(art, pictureSize).At(0, 18);
        m_redDotView = Face.RedDot(54).Pinned(Anchor.TopRight, -28, -24).Hidden();
        return picture;
    }

    protected Label BuildCaption(Words words = default)
    {
        var pill = Face.Pill(words, kWidth + 8, kCaptionHeight).At(0, kCaptionY);
        // The label is 166 wide in a pill of 192, which leaves 13 on either side.
        return pill.Label.Sized(kWidth - 18, 0);
    }

    /// <summary>A caption that fills up like a bar.</summary>
    protected (Label label, Node fill) BuildProgressCaption(Tone tone)
    {
        var pill = Face.ThemedPicture("kit/pill_dark").Sized(kWidth + 8, kCaptionHeight).At(0, kCaptionY);
        // The bar is 180 by 46 in a pill of 192 by 58, so a rim of 6 shows around it.
        var bar = pill.Node.Bar(kWidth - 4, kCaptionHeight - 12, tone).At(0, 1);
        bar.Label.Style = bar.Label.Style.Sized(30);
        return (bar.Label, AnchoredFill.In(bar).Node);
    }
}
