/*
 * Each play method takes an item from its pool, attaches it to the board's effect container or to
 * the bubble system's root, places and adjusts it, and hands it back to the same pool to play with
 * its sound. Both parents are looked up in OnStart, so no effect can be placed before that has
 * run. Items are reused, so whatever varies between uses, such as colour, sprite or scale, is set
 * again on each play. ResetState returns the pools and both booster hints to their idle state.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// Plays the board's one-shot effects from pools. A method named World takes a world position; the others take one on
/// the board, and their effect scrolls with it.
/// </summary>
public sealed partial class EffectManager : Component
{
    /// <summary>
    /// Multiplies BubbleView.kScale, as does the larger one for big bombs.
    /// </summary>
    private const float kBombScale = 2;
    private const float kBigBombScale = 2.5f;

    private RecycleParticlePool m_colorMatchPool;
    private RecycleParticlePool m_woodBreakPool;
    private RecycleParticlePool m_directionalLaserPool;
    private RecycleParticlePool m_lightningPool;
    private RecycleParticlePool m_cloudBreakPool;
    private RecycleParticlePool m_clonePool;
    private RecycleParticlePool m_spiderWebPool;
    private RecycleParticlePool m_icePool;
    private RecycleParticlePool m_soapBubblePool;
    private RecycleParticlePool m_timboPool;
    private RecycleParticlePool m_bombPool;
    private RecycleParticlePool m_inkPool;
    private RecycleParticlePool m_chameleonPool;

    /// <summary>
    /// Parent of effects that scroll with the board; positions given for it are local to it.
    /// </summary>
    private Node m_boardTransform;
    /// <summary>
    /// Parent of effects placed by world position, which don't follow the board's container.
    /// </summary>
    private Node m_worldTransform;

    /// <summary>
    /// The manager creates and resets this hint, but showing it is left to the caller.
    /// </summary>
    public BoosterFullHintEffect m_comboHintFullEffect { get; private set; }

    public BoosterFullHintEffect m_collectFullHintEffect { get; private set; }

    public void PlayBombBurstWorld(Vector2 position, bool bigBomb) =>
        PlayInWorld(m_bombPool, position, scale: bigBomb ? kBigBombScale : kBombScale);

    public void PlayWoodBurstWorld(Vector2 position) => PlayInWorld(m_woodBreakPool, position);

    public void PlayInkSplashWorld(Vector2 position) => PlayInWorld(m_inkPool, position);

    public void PlayTimboBurstWorld(Vector2 position) => PlayInWorld(m_timboPool, position);

    /// <summary>
    /// The caller can mute single bursts, for instance when many go off together.
    /// </summary>
    public void PlaySoapBubbleBurstWorld(Vector2 position, bool withSound) =>
        PlayInWorld(m_soapBubblePool, position, withSound: withSound);

    public void PlayIceBurstWorld(Vector2 position) => PlayInWorld(m_icePool, position);

    public void PlaySpiderWebBurstWorld(Vector2 position) => PlayInWorld(m_spiderWebPool, position);

    public void PlayCloudBurstWorld(Vector2 position) => PlayInWorld(m_cloudBreakPool, position);

    /// <summary>
    /// The beam points along its node's x axis, so turning the node aims it, with the start fixed
    /// at the position.
    /// </summary>
    public void PlayDirectionalLaser(Vector2 position, float rotation) =>
        m_directionalLaserPool.Play(GetOnBoard(m_directionalLaserPool, position).Turned(rotation), withAudio: true);

    public void PlayLightning(Vector2 position) =>
        m_lightningPool.Play(GetOnBoard(m_lightningPool, position), withAudio: true);

    public void PlayClone(Vector2 position) => m_clonePool.Play(GetOnBoard(m_clonePool, position), withAudio: true);

    /// <summary>Placed in the world, but scrolling with the board.</summary>
    public void PlayCloneWorld(Vector2 position) => PlayClone(m_boardTransform.ToLocal(position));

    /// <summary>
    /// Sets a position local to the board, whereas PlayColorMatchWorld sets the node's world
    /// position.
    /// </summary>
    public void PlayColorMatch(Vector2 position, int color) =>
        m_colorMatchPool.Play(GetColorMatchParticle(color, world: false).At(position), withAudio: true);

    public void PlayColorMatchWorld(Vector2 position, int color)
    {
        var item = GetColorMatchParticle(color, world: true);
        item.Node.Position = position;
        m_colorMatchPool.Play(item, withAudio: true);
    }

    public void PlayChameleon(Vector2 position, int color)
    {
        var item = GetOnBoard(m_chameleonPool, position).Scaled(BubbleView.kScale);
        // The first layer of the chameleon effect is the bubble, so this swaps its placeholder for
        // the picture of the new colour. A reused item still holds the sprite of its last use, so
        // it must be set before each play.
        item.m_particleSystem.Sprites[0] = BubbleResource.Instance.GetColorDesc(color).fragileColorSprite;
        m_chameleonPool.Play(item, withAudio: true);
    }

    /// <summary>
    /// Fills the pool of the colour bursts, which come by the dozen in a turn, before play, tinting its copies in every
    /// colour in turn so that the tints' filters are made too.
    /// </summary>
    public void Prepare()
    {
        var skins = BubbleResource.Instance;
        // The remainder walks through the valid colours and starts over: with kColorNumber at 6,
        // copies 0 to 5 would take each colour once and copy 6 the first again. The tint is only
        // for warming up, since GetColorMatchParticle tints an item anew when it is used.
        m_colorMatchPool.Fill((item, made) => ((ColorMatchParticle)item).Tint(
            skins.GetColorDesc(BubbleDef.kValidColorIndex[made % BubbleDef.kColorNumber])));
    }

    public void ResetState()
    {
        foreach (var pool in Node.FindAllBelow<RecycleParticlePool>())
        {
            pool.ResetState();
        }

        // The hints aren't pools, so the search above doesn't reach them.
        m_comboHintFullEffect.ResetState();
        m_collectFullHintEffect.ResetState();
    }

    /// <summary>
    /// Needs BubbleGame.Instance with its board and bubble system already in place.
    /// </summary>
    protected override void OnStart()
    {
        var bubbleGame = BubbleGame.Instance;
        m_boardTransform = bubbleGame.m_board.m_effectContainerTransform;
        m_worldTransform = bubbleGame.m_bubbleSystem.m_rootTransform;
    }

    private RecycleParticle GetOnBoard(RecycleParticlePool pool, Vector2 position) =>
        pool.Get(m_boardTransform).At(position);

    private RecycleParticle GetInWorld(RecycleParticlePool pool, Vector2 position)
    {
        // The parent comes first and the world position after it, so the parent's own offset
        // doesn't shift the effect.
        var item = pool.Get(m_worldTransform);
        item.Node.Position = position;
        return item;
    }

    /// <summary>
    /// The scale is set on every play and includes kScale, so a bomb played at 2.5 doesn't pass its
    /// size on to the next use of that item.
    /// </summary>
    private void PlayInWorld(RecycleParticlePool pool, Vector2 position, float scale = 1, bool withSound = true) =>
        pool.Play(GetInWorld(pool, position).Scaled(BubbleView.kScale * scale), withSound);

    private ColorMatchParticle GetColorMatchParticle(int color, bool world)
    {
        // The cast holds because this pool's template is Bursts.ColorMatch, which makes a
        // ColorMatchParticle.
        var item = (ColorMatchParticle)m_colorMatchPool.Get(world ? m_worldTransform : m_boardTransform);
        // Tinted before it is played, as a pooled item keeps the colour of its last use.
        item.Tint(BubbleResource.Instance.GetColorDesc(color));
        return item;
    }
}
