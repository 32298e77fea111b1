/*
 * Builds the hole once as a sprite with an emitter and a whirl beneath it, then dresses it from
 * the bubble's record on construction. BlackHoleController flips the record, shrinks the sprite's
 * node and constructs the view again to show the new state.
 */
namespace Morva.BubbleGameNS;

/// <summary>A black hole. One that opens and closes sits in a frame with a shutter.</summary>
public sealed class BlackHoleBubbleView() : BubbleView(BubblePrefab.Type.BlackHole)
{
    private const float kSecondsPerTurn = 5;

    public WorldSprite m_renderer;

    /// <summary>The whirl and the specks that it sucks in, shown while the hole is open.</summary>
    public ParticleEmitter m_onParticle;

    public override void ResetState()
    {
        base.ResetState();
        // The controller scales this inner node, not the view's own, so it needs a reset of its
        // own.
        Settle(m_renderer.Node);
    }

    protected override void BuildLook()
    {
        m_renderer = Node.AddBubbleLayer("Hole");
        // The negative speed draws specks inward: 0.45 for 0.9 seconds covers about 0.4 of the
        // 0.46 radius, so they fade just short of the centre.
        m_onParticle = m_renderer.Node.AddNode(new ParticleEmitter
        {
            Sprites = [BubbleArt.Load("glint")],
            Palette = [Color.Hex(0xf5b8ff), Color.Hex(0xa8e4ff)],
            SortingOrder = BubbleOrder.kDetail + 1,
            PlayOnEnable = true,
            Loops = true,
            Rate = 5,
            Lifetime = 0.9f,
            Radius = 0.46f,
            Speed = -0.45f,
            Size = (0.16f, 0.26f),
            SizeOverLife = new Curve((0, 0), (0.25f, 1), (1, 0.2f)),
        });

        // The whirl hangs under the emitter's node, so switching that node off hides both.
        var whirl = m_onParticle.Node.AddBubbleArt("black_hole_whirl", BubbleOrder.kDetail).Node;
        whirl.AddIdle(
            kSecondsPerTurn, clip => clip.Rotation(whirl, (0, 0, Ease.Linear), (kSecondsPerTurn, 360, Ease.Linear)));
    }

    protected override void OnConstruct()
    {
        var resource = BubbleResource.Instance;
        var hasShutter = Has(BubbleTagDef.Tag.AutoSwitchAbsortState);
        // The closed state counts only together with the tag; without it the hole looks open.
        var isShut = hasShutter && m_def.blackHoleCloseState;
        m_renderer.Sprite = isShut ? resource.m_blackHoleOffSprite
            : hasShutter ? resource.m_blackHoleOnSprite
            : resource.m_blackHoleSprite;
        m_onParticle.Node.SetActive(!isShut);
    }
}
