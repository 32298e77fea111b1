/*
 * Builds the manager's node with one pool for each kind of burst and the two booster hints as its
 * children. EffectManager's play methods draw on these pools, and its ResetState finds them by
 * searching below this node, so a pool has to stay under it to be reset.
 */
namespace Morva.BubbleGameNS;

public sealed partial class EffectManager
{
    /// <summary>Colour matches and drops come by the dozen, so their pools keep more.</summary>
    private const int kBusyPoolSize = 40;

    /// <summary>
    /// Hands the Bursts methods themselves to the pools, not finished effects, so that a pool can
    /// make as many copies as it needs.
    /// </summary>
    public static EffectManager Create()
    {
        var node = new Node(nameof(EffectManager));
        return node.Add(new EffectManager
        {
            m_colorMatchPool = Pool(Bursts.ColorMatch, "burst_color", kBusyPoolSize),
            m_soapBubblePool = Pool(Bursts.SoapBubble, "burst_soap", kBusyPoolSize),
            m_woodBreakPool = Pool(Bursts.Wood, "burst_wood"),
            m_directionalLaserPool = Pool(Bursts.DirectionalLaser, "burst_laser"),
            m_lightningPool = Pool(Bursts.Lightning, "burst_lightning"),
            m_cloudBreakPool = Pool(Bursts.Cloud, "burst_cloud"),
            m_clonePool = Pool(Bursts.Clone, "burst_clone"),
            m_spiderWebPool = Pool(Bursts.SpiderWeb, "burst_web"),
            m_icePool = Pool(Bursts.Ice, "burst_ice"),
            m_timboPool = Pool(Bursts.Timbo, "burst_nail"),
            m_bombPool = Pool(Bursts.Bomb, "burst_bomb"),
            m_inkPool = Pool(Bursts.Ink, "burst_ink"),
            m_chameleonPool = Pool(Bursts.Chameleon, "burst_chameleon"),
            m_comboHintFullEffect = BoosterFullHintEffect.CreateCombo(node),
            m_collectFullHintEffect = BoosterFullHintEffect.CreateCollect(node),
        });

        // The one string serves as both the sound group and the name of the pool's node. Pools
        // that give no size get the default.
        RecycleParticlePool Pool(
            Template<RecycleParticle> effect, string sound, int size = RecycleParticlePool.kDefaultSize) =>
            node.AddNode(
                new RecycleParticlePool { m_objectPrefab = effect, m_soundGroupName = sound, m_maxCountInPool = size },
                sound);
    }
}
