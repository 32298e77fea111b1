/*
 * StartDropEffect takes over the canvas's sorting and starts DropCo, which measures the icon,
 * spawns an item scaled to it and leaves the motion and the landing sparks to TossCo. While
 * m_isDroping is set, further calls are ignored. The flag falls when the toss ends, and one frame
 * later the node destroys itself if SetAutoDestroyAfterCompleted was called by then.
 */
namespace Morva.LevelMapNS;

/// <summary>Tosses the item that a level collected into its event's icon.</summary>
public sealed class DropCollectionToEntryIconEffect : Component
{
    private const float kWindUpSeconds = 0.15f;
    private const float kTossSeconds = 0.4f;
    private const float kParticleSeconds = 1;

    private readonly Template<DropCollectionToEntryIconEffect_DropItem> m_itemPrefab =
        DropCollectionToEntryIconEffect_DropItem.Create;

    private DrawGroup m_sortingGroup;
    private bool m_autoDestroyAfterCompleted;

    public bool m_isDroping { get; private set; }

    public static DropCollectionToEntryIconEffect Create()
    {
        var node = new Node(nameof(DropCollectionToEntryIconEffect));
        return node.Add(new DropCollectionToEntryIconEffect { m_sortingGroup = node.Add<DrawGroup>() });
    }

    public void SetAutoDestroyAfterCompleted() => m_autoDestroyAfterCompleted = true;

    public void StartDropEffect(LevelMapEntryIcon targetEntryIcon, Canvas uiCanvas, Sprite sprite, float extraScale)
    {
        if (m_isDroping)
        {
            return;
        }

        m_sortingGroup.SortingLayer = uiCanvas.SortingLayer;
        m_sortingGroup.SortingOrder = uiCanvas.SortingOrder + 1;
        StartRoutine(DropCo(targetEntryIcon, sprite, extraScale));
    }

    private IEnumerator<Wait> DropCo(LevelMapEntryIcon icon, Sprite sprite, float extraScale)
    {
        m_isDroping = true;
        yield return Wait.Frame;

        // The icon is measured once, after a frame's wait, so the toss does not follow an icon
        // that moves later. The centre is made local because TossCo tweens local positions.
        var bounds = icon.GetBounds();
        var target = Rect.FromCenter(Node.ToLocal(bounds.Center), bounds.Size);
        var item = m_itemPrefab.SpawnInactive(Node);
        item.m_renderer.Sprite = sprite;
        // The picture ends up extraScale times as wide as the icon: an icon 2 wide, a factor of
        // 0.5 and a sprite 4 wide give a scale of 0.25.
        item.m_renderer.Scaled(target.Width * extraScale / sprite.Size.X);
        yield return Wait.For(TossCo(item, target));

        m_isDroping = false;
        yield return Wait.Frame;
        if (m_autoDestroyAfterCompleted)
        {
            Node.Destroy();
        }
    }

    /// <summary>The item backs out of the icon towards the middle of the screen, then arcs into it.</summary>
    private IEnumerator<Wait> TossCo(DropCollectionToEntryIconEffect_DropItem item, Rect target)
    {
        yield return Wait.Frame;

        var end = target.Center;
        // One icon width towards x = 0: with a width of 2, an icon at 3 gives 1 and one at -3
        // gives -1.
        var spawn = end + new Vector2(end.X < 0 ? target.Width : -target.Width, 0);
        var apex = (spawn + end) / 2 + new Vector2(0, target.Extents.Y);
        // The item starts a quarter of the way from spawn to icon, at 1.5 for the pair 1 and 3,
        // and is placed before it is shown.
        item.Node.At(Vector2.Lerp(spawn, end, 0.25f)).SetActive(true);
        yield return Wait.For(item.Node.TweenLocalPosition(spawn, kWindUpSeconds));

        item.m_animation.Play(DropCollectionToEntryIconEffect_DropItem.kEnterClip);
        // The clip peaks at 0.15 s, so the item swells in place first. The clip's other 0.4 s run
        // alongside the toss.
        yield return Wait.Seconds(kWindUpSeconds);
        yield return Wait.For(item.Node.TweenLocalPath([spawn, apex, end], kTossSeconds));

        // The sparks outlive the item.
        var sparks = item.m_particleSystem;
        sparks.SortingLayer = m_sortingGroup.SortingLayer;
        sparks.SortingOrder = m_sortingGroup.SortingOrder + 1;
        // Under this node's parent the sparks also survive the Destroy in DropCo. Without a parent
        // they stay here and go with the node.
        sparks.Node.SetParent(Node.Parent ?? Node, keepWorld: true);
        sparks.Node.SetActive(true);
        sparks.Play();
        sparks.Node.Destroy(kParticleSeconds);
    }
}
