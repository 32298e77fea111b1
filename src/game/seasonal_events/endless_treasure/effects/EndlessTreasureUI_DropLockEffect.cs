/*
 * Drops a padlock from a given world position. PlayDropEffect starts a routine that spawns a lock
 * under this node, plays its one clip and destroys it, so several can fall at the same time.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>The padlock that springs open and falls off the card whose turn has come.</summary>
public sealed class EndlessTreasureUI_DropLockEffect : Component
{
    private readonly Template<ClipPlayer> m_lockPrefab = CreateFallingLock;

    public void PlayDropEffect(Vector2 worldPosition) => StartRoutine(EffectCo(worldPosition));

    private static ClipPlayer CreateFallingLock()
    {
        var node = new Node("FallingLock");
        // As tall as the card's own padlock, so that it can take that one's place without a change
        // of size.
        Image padlock = node.Picture("kit/lock", EndlessTreasureUI_Card.kLockHeight);
        ParticleEmitter glitter = node.AddNode(Glitter.Burst(count: 10, reach: 130), "Glitter");
        Sprite shut = Sprite.Load("kit/lock"), open = Sprite.Load("kit/lock_open");
        // At 0.16 s the lock has swollen to 1.4, switches to the open sprite, sets off the glitter
        // and starts to tilt. It hops 60 up until 0.3 s, then drops to -420, fading over the last
        // 0.3 s.
        Clip fall = new Clip("Fall", 0.9f)
            .Steps(sprite => padlock.Sprite = sprite, (0, shut), new Key<Sprite>(0.16f, open))
            .Scale(padlock.Node, (0, 1), (0.16f, 1.4f), (0.9f, 1.1f))
            .OffsetY(padlock.Node, (0, 0), (0.3f, 60, Ease.OutQuad), (0.9f, -420, Ease.InQuad))
            .OffsetX(padlock.Node, (0.16f, 0), (0.9f, 60, Ease.Linear))
            .Rotation(padlock.Node, (0.16f, 0), (0.9f, -80, Ease.InQuad))
            .Alpha(padlock, (0.6f, 1), (0.9f, 0))
            .Event(0.16f, glitter.Play);
        return node.Add(new ClipPlayer { Clips = [fall] });
    }

    private IEnumerator<Wait> EffectCo(Vector2 worldPosition)
    {
        yield return Wait.Frame;
        ClipPlayer padlock = m_lockPrefab.Spawn(Node);
        padlock.Node.Position = worldPosition;
        padlock.Play();
        yield return Wait.While(() => padlock.IsPlaying);
        padlock.Node.Destroy();
    }
}
