/*
 * Each call of Collect runs a routine of its own: it spawns a group of reward views, lays them
 * out, starts one pop after another and destroys the group when the last has finished. The pops
 * run side by side and report back through a shared list, from which each removes its item.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>Lets a collected pack's rewards pop up one after another, rise and fade. It credits nothing.</summary>
public sealed class EndlessTreasureUI_CollectEffect : Component
{
    private const float kPopInterval = 0.1f;
    private const float kRise = 150;

    private readonly Template<EndlessTreasureUI_CollectEffect_Items> m_itemsPrefab =
        EndlessTreasureUI_CollectEffect_Items.Create;

    public void Collect(List<GameItemValue> rewards) => StartRoutine(CollectCo(rewards));

    private static IEnumerator<Wait> AnimateItemPopCo(
        EndlessTreasureUI_CollectEffect_Item item, List<EndlessTreasureUI_CollectEffect_Item> animating)
    {
        Node root = item.m_rootTransform;
        yield return Wait.Frame;

        root.GrowIn(0, 0.3f).Eased(Ease.OutBack);
        item.m_glitter.Play();
        AudioManager.Instance.PlayCollectItem();
        yield return Wait.Seconds(0.2f);

        root.TweenAnchoredPosition(root.AnchoredPosition + new Vector2(0, kRise), 1.2f);
        // The fade starts 0.7 s after the pop and takes 0.7 s; the rise starts at 0.2 s and takes
        // 1.2 s, so both end at 1.4 s.
        yield return Wait.Seconds(0.5f);

        item.FadeOut(0.7f);
        yield return Wait.While(() => Tween.IsAnimating(root));
        animating.Remove(item);
    }

    private IEnumerator<Wait> CollectCo(List<GameItemValue> rewards)
    {
        yield return Wait.Frame;
        EndlessTreasureUI_CollectEffect_Items group = m_itemsPrefab.Spawn(Node);
        group.Prepare(rewards);
        yield return Wait.Frame;

        group.m_gridLayoutGroup.Arrange();
        group.m_gridLayoutGroup.Enabled = false;
        // A copy, so that a pop can remove its item without changing the list that the loop walks,
        // which would make foreach throw.
        List<EndlessTreasureUI_CollectEffect_Item> animating = [.. group.m_activeItems];
        foreach (EndlessTreasureUI_CollectEffect_Item item in group.m_activeItems)
        {
            StartRoutine(AnimateItemPopCo(item, animating));
            yield return Wait.Seconds(kPopInterval);
        }

        yield return Wait.Until(() => animating.Count == 0);
        group.Node.Destroy();
    }
}
