/*
 * Builds the five-shots hint on a HintRibbon, with entry and exit as separate clips so that ShowCo
 * decides how long the ribbon stays between them.
 */
namespace Morva.BubbleGameNS;

public sealed partial class FiveBubblesLeftHint
{
    public static FiveBubblesLeftHint Create()
    {
        // No parent is given here, so the caller has to place the node.
        var ribbon = new HintRibbon(nameof(FiveBubblesLeftHint), "FiveBubblesLeft", "hud/goal_bubbles", -1.95f);
        return ribbon.Root.Add(new FiveBubblesLeftHint
        {
            m_animator = ribbon.Root.Add(new StateAnimator
            {
                Clips =
                [
                    ribbon.Clip("Enter", 0.4f, enters: true, exits: false),
                    ribbon.Clip("Exit", 0.25f, enters: false, exits: true),
                ],
                Default = "Enter",
            }),
            m_sound = ribbon.Root.Add(new SoundSource { Clip = SoundClip.Load("level/five_bubbles_left") }),
        });
    }
}
