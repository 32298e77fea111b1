/*
 * Presents a gift over the dimmed level, then flies one booster icon per list entry to its button
 * and fills the energy of each booster reached. RewardBubble starts RewardCo, which launches the
 * flights through the base class and then polls ChargeArrived once a frame until none is left. The
 * flights and the caller's list are matched by index, so both must change together.
 */
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.BubbleGameNS.EffectNS;

/// <summary>Boosters fly out of a gift to their buttons, and each one that arrives is fully charged.</summary>
public sealed class RewardBoosterEffect : RewardEffect
{
    public bool m_isRewarding { get; private set; }

    public static RewardBoosterEffect Create()
    {
        var effect = new RewardBoosterEffect();
        var picture = effect.Build();
        Light(picture);
        picture.AddNode(new Image { Sprite = Sprite.Load("meta/gift_violet"), KeepAspect = true }).Sized(2.2f, 2.2f);
        return effect;
    }

    /// <summary>The list is emptied as its boosters arrive.</summary>
    public void RewardBubble(List<BubbleDef> boosterList)
    {
        m_isRewarding = true;
        Node.SetActive(true);
        StartRoutine(RewardCo(boosterList));
    }

    private static InventoryBooster BoosterOf(BubbleDef def) =>
        Game.m_boosterManager.GetInventoryBooster(def.prefabType)!;

    private IEnumerator<Wait> RewardCo(List<BubbleDef> boosterList)
    {
        yield return Wait.Frame;
        FadeIn(0.15f);
        // The booster bar goes one above the backdrop and under the flying icons, so it stays
        // undimmed until Restore, which must come before the node is destroyed.
        var bar = new LiftedSorting(Game.m_boosterManager.Node.Get<Canvas>(), m_canvas.SortingOrder + 1);
        yield return Wait.For(PresentCo());

        var flying = new List<BubbleMoveEffect>();
        foreach (var booster in boosterList.ConvertAll(BoosterOf))
        {
            flying.Add(Launch(booster.m_boosterInfo.icon, booster.GetCollectTargetPoint(), flying.Count));
            yield return Wait.Seconds(kLaunchInterval);
        }

        while (flying.Count > 0)
        {
            ChargeArrived(flying, boosterList);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.75f);
        // Cleared once all boosters are charged, while the picture has yet to shrink and the
        // backdrop to fade.
        m_isRewarding = false;
        PlayOut();
        yield return FadeOut();
        bar.Restore();
        Node.Destroy();
    }

    private static void ChargeArrived(List<BubbleMoveEffect> flying, List<BubbleDef> boosterList)
    {
        // Going backwards lets RemoveBySwap fill slot i with an entry already looked at in this
        // pass. The same removal on both lists keeps flight i paired with booster i.
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            if (flying[i].m_isMoving)
            {
                continue;
            }

            var booster = BoosterOf(boosterList[i]);
            flying[i].Node.Destroy();
            flying.RemoveBySwap(i);
            boosterList.RemoveBySwap(i);
            if (!booster.IsEnergyFull())
            {
                booster.SetEnergyLevelFull();
            }
        }
    }
}
