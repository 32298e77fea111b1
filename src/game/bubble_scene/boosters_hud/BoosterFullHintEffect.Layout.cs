/*
 * Builds the two booster hints on a HintRibbon: the ribbon's root, inactive at first, carries the
 * animator, the sound and the component that switches that same root on and off.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BoosterFullHintEffect
{
    // At different heights, since one turn can fill both charges.
    public static BoosterFullHintEffect CreateCombo(Node parent) => Create(parent, "FireballReady", "items/fireball", -0.45f);

    public static BoosterFullHintEffect CreateCollect(Node parent) => Create(parent, "BombReady", "items/bomb", -1.2f);

    private static BoosterFullHintEffect Create(Node parent, string term, string picture, float height)
    {
        var ribbon = new HintRibbon($"{term}Hint", term, picture, height);
        // One clip both enters and exits: of its 1.6 s, the last 0.25 s, from 1.35 s on, fade the
        // ribbon out.
        return parent.AddChild(ribbon.Root.Add(new BoosterFullHintEffect
        {
            m_animator = ribbon.Root.Add(new StateAnimator { Clips = [ribbon.Clip("Show", 1.6f, enters: true, exits: true)], Default = "Show" }),
            m_sound = ribbon.Root.Add(new SoundSource { Clip = SoundClip.Load("level/booster_charged") }),
        }));
    }
}
