/*
 * Builds the video button with two faces, the free one and a waiting one, which the component's
 * OnUpdate switches between.
 */
namespace Morva.SpinWheelNS;

public sealed partial class SpinWheelUIVideoButton
{
    public static SpinWheelUIVideoButton Create(Node parent)
    {
        KitButton button = parent.Button("Free", Tone.Gold, 440, icon: "kit/video").Named("VideoButton");
        Node waiting =
            button.Node.Picture(Kit.Art("kit/button", Tone.Quiet)).Named("Waiting").Stretched().Hidden().Node;
        waiting.Picture("kit/clock", 90).At(-142, 14);
        // OnCreate builds its countdown on m_cdLabel, so the initializer sets the label before Add
        // attaches the component.
        return button.Node.Add(new SpinWheelUIVideoButton
        {
            m_button = button,
            m_videoFreeGameObject = button.Face,
            m_videoCdGameObject = waiting,
            m_cdLabel = waiting.Text(default, TextStyles.On(Tone.Quiet, 56), 270).At(46, 12),
        });
    }
}
