/*
 * Builds the video offer hidden and fills the fields that Show and Hide work on: a sunburst first,
 * then the enlarged button with its +3.
 */
namespace Morva.BubbleGameNS;

public sealed partial class AddBubbleWithVideoButton
{
    public static AddBubbleWithVideoButton Create()
    {
        var offer = new Node("VideoOffer").Hidden().Add<AddBubbleWithVideoButton>();
        offer.m_lightTransform = offer.Node.Sunburst(1.4f).Node;
        var button = offer.Node.AddChild("Size").Scaled(1.15f).ArtButton("AddBubblesButton", "hud/video_button");
        button.Face.Number("Amount", 0.21f).At(0, -0.1f).Text = "+3";
        offer.m_button = button;
        return offer;
    }
}
