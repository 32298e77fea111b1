/*
 * Builds the fireball's sprite and a looping flame emitter, which the two shoot-ready methods
 * start and stop. BuildLook must run before either, since it creates the emitter.
 */
namespace Morva.BubbleGameNS;

/// <summary>The fireball booster as a shot. Once lit it blazes in the turret and trails flames in flight.</summary>
public sealed class FireBallBubbleView() : BubbleView(BubblePrefab.Type.FireBall), IShootableBubble
{
    public WorldSprite m_renderer;
    public ParticleEmitter m_trailParticleSystem;

    public void PlayShootReadyEffect() => m_trailParticleSystem.Play();

    public void StopShootReadyEffect() => m_trailParticleSystem.Stop();

    protected override void BuildLook()
    {
        m_renderer = Node.AddBubbleArt("fireball");
        // WorldSpace leaves emitted puffs behind as the ball moves, which makes the trail. At 70 a
        // second, each living 0.3 to 0.5 seconds, about 21 to 35 are alive at once.
        m_trailParticleSystem = Node.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/puff")],
            Palette = [Color.Hex(0xffe14a), Color.Hex(0xffa81c)],
            EndTint = Color.Hex(0xff4020),
            SortingOrder = BubbleOrder.kTrail,
            WorldSpace = true,
            Loops = true,
            Rate = 70,
            Lifetime = (0.3f, 0.5f),
            Radius = (0.15f, 0.36f),
            Speed = (0.1f, 0.4f),
            Gravity = new Vector2(0, 6),
            Size = (0.45f, 0.7f),
            Rotation = (0, 360),
            SizeOverLife = new Curve((0, 1), (1, 0.15f)),
        });
    }
}
