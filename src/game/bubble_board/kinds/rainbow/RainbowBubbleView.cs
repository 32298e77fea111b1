/*
 * Draws the rainbow ball and an emitter around it, which the two shoot-ready methods start and
 * stop. BuildLook must have run before either is called, since it makes the emitter.
 */
namespace Morva.BubbleGameNS;

/// <summary>The rainbow booster as a shot. It sheds coloured sparks once it is loaded.</summary>
public sealed class RainbowBubbleView() : BubbleView(BubblePrefab.Type.Rainbow), IShootableBubble
{
    public ParticleEmitter m_boosterReadyParticleSystem;

    public void PlayShootReadyEffect() => m_boosterReadyParticleSystem.Play();

    public void StopShootReadyEffect() => m_boosterReadyParticleSystem.Stop();

    protected override void BuildLook()
    {
        Node.AddBubbleArt("rainbow");
        m_boosterReadyParticleSystem = Node.AddNode(new ParticleEmitter
        {
            Sprites = [BubbleArt.Load("glint")],
            Palette = [.. BubbleResource.Instance.m_colorSkinDescList.Select(skin => skin.gradient.From)],
            SortingOrder = BubbleOrder.kDetail,
            WorldSpace = true,
            Loops = true,
            Rate = 22,
            Lifetime = (0.5f, 0.8f),
            Radius = (0.4f, 0.55f),
            Speed = (0.3f, 0.7f),
            Size = (0.25f, 0.45f),
            Spin = (-120, 120),
            SizeOverLife = new Curve((0, 0), (0.25f, 1), (1, 0.3f)),
        });
    }
}
