/*
 * Turns the nozzle toward the player's aim and plays the effects of a shot or a swap. Aim events
 * only store a target angle, and the update eases the nozzle toward it on each frame. A shot calls
 * Kick, which sets the rotation at once and starts the recoil clip; while that clip plays, the
 * update leaves the rotation alone. The subscription to aim events lasts just as long as the
 * component is enabled.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The turret's answer to the player: its nozzle follows the aim, and kicks back with a flash on a shot.
/// </summary>
public sealed class TurretMuzzle : Component
{
    /// <summary>
    /// Directions measure 90 when they point up, while the nozzle points up at rotation 0, so this
    /// is subtracted: an aim of 120 gives a rotation of 30.
    /// </summary>
    private const float kStraightUp = 90;

    /// <summary>The share of its way to the aim that the nozzle would cover in a second at its first speed.</summary>
    private const float kTurnRate = 25;

    private Node m_nozzle;
    private Node m_swapArrows;
    private ParticleEmitter m_flash;
    private ParticleEmitter m_sparks;
    private ClipPlayer m_recoil;
    private SoundSource m_swapSound;
    private float m_aimAngle = kStraightUp;

    public static TurretMuzzle Create(Node swapArrows)
    {
        var muzzle = new Node("Muzzle").Add(new TurretMuzzle { m_swapArrows = swapArrows });
        muzzle.m_swapSound = muzzle.Node.Add(new SoundSource { Clip = SoundClip.Load("level/swap") });
        muzzle.m_nozzle = muzzle.Node.AddChild("Nozzle");
        var body = muzzle.m_nozzle.AddNode(new WorldSprite { Sprite = Sprite.Load("scene/muzzle") }, "Body").Node;
        muzzle.m_recoil = body.Add(new ClipPlayer
        {
            Clips =
            [
                new Clip("Kick", 0.32f)
                    .OffsetY(body, (0, 0), (0.04f, -0.11f, Ease.OutQuad), (0.32f, 0, Ease.OutBack))
                    .ScaleX(body, (0, 1), (0.04f, 1.16f), (0.32f, 1, Ease.OutBack))
                    .ScaleY(body, (0, 1), (0.04f, 0.86f), (0.32f, 1, Ease.OutBack)),
            ],
        });

        muzzle.m_flash = muzzle.m_nozzle.AddNode(CreateFlash(), "Flash").At(0, 0.3f);
        muzzle.m_flash.Node.Layer = PhysicsLayers.NumberOf(BubbleGame.kTurretEffectLayer);
        muzzle.m_sparks = muzzle.m_flash.Node.AddNode(CreateSparks(), "Sparks");
        return muzzle;
    }

    public void Kick(Vector2 dir, Color color)
    {
        // Set without easing, so the kick runs along the shot even if the nozzle was still turning
        // toward the aim.
        m_nozzle.LocalRotation = dir.Angle() - kStraightUp;
        m_recoil.Play();
        m_sparks.Color = color;
        m_flash.Play();
    }

    /// <summary>Turns the arrows on the wheel by one place.</summary>
    public void ShowSwap()
    {
        // Starting from 0 each time keeps quick swaps from adding up: each one shows the same
        // third of a turn.
        m_swapArrows.Turned(0).TweenRotation(120, 0.3f).Eased(Ease.OutBack);
        m_swapSound.Play();
    }

    protected override void OnEnable() => InputData.s_onAimEvent += OnAim;

    protected override void OnDisable() => InputData.s_onAimEvent -= OnAim;

    protected override void OnUpdate()
    {
        if (!m_recoil.IsPlaying)
        {
            // Covers a share of the remaining gap, so the turn slows as it nears the aim. At 60
            // frames a second the share is about 0.42, and a gap of 30 degrees shrinks to 17.5 in
            // one frame.
            m_nozzle.LocalRotation =
                Maths.Lerp(m_nozzle.LocalRotation, m_aimAngle - kStraightUp, kTurnRate * Time.Delta);
        }
    }

    private static ParticleEmitter CreateFlash() => new()
    {
        Sprites = [Sprite.Load("fx/ring")],
        Burst = 1,
        Lifetime = 0.22f,
        Size = 1,
        SizeOverLife = new Curve((0, 0.3f), (1, 1, Ease.OutQuad)),
    };

    private static ParticleEmitter CreateSparks() => new()
    {
        Sprites = [Sprite.Load("fx/spark"), Sprite.Load("fx/dot")],
        Burst = 9,
        Lifetime = (0.2f, 0.4f),
        Size = (0.06f, 0.13f),
        Speed = (2, 4.5f),
        Direction = (25, 155),
        Drag = 4,
    };

    /// <summary>
    /// Without a held press and a good shot the target returns to 90, which brings the nozzle back
    /// upright.
    /// </summary>
    private void OnAim(InputData aim) =>
        m_aimAngle = aim is { isDown: true, goodShoot: true } ? aim.dir.Angle() : kStraightUp;
}
