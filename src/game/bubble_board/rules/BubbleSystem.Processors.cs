using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// What a trigger does. Each processor answers whether it has dealt with the trigger; the first that has ends it.
public sealed partial class BubbleSystem
{
    private const int kSmallestMatch = 3;
    private const int kSpiritsInBubble = 3;

    private static readonly Kind[] s_randomBoosterKinds =
        [Kind.Bomb, Kind.Lightning, Kind.DirectionalLaser, Kind.LittleSpirit, Kind.Spirit];

    private readonly List<TriggerBubbleProcesser> m_bubbleProcessor = [];

    public delegate bool TriggerBubbleProcesser(OnBoardBubble boardGridBubble, TriggerBubbleInfo info);

    /// <summary>The turn's shot, for as long as it sits on the board.</summary>
    private OnBoardBubble? LandedShot =>
        m_context.playerBubble?.onBoardBubble is { isMarkedTobeRemoved: false } shot ? shot : null;

    private static bool Processor_Last(OnBoardBubble bubble, TriggerBubbleInfo info) => true;

    private void RegiesterProcessor()
    {
        m_bubbleProcessor.Clear();
        m_bubbleProcessor.AddRange(
            Processor_Fragile,
            Processor_ColorBubbleMatch,
            For(Tag.DirectionalLaser, Processor_DirectionalLaser),
            For(Tag.Lightning, Processor_Lightning),
            For(Tag.Bomb, Processor_Bomb),
            For(Tag.TintBomb, Processor_TintBomb),
            For(Tag.Modified, Processor_Modified),
            For(Tag.Absort, Processor_Absort),
            For(Tag.FireElf, Processor_FireSpirit),
            For(Tag.LittleSpirit, Processor_RocketSpirit),
            For(Tag.MatchAllColor, Processor_MatchAllColor),
            For(Tag.BigBomb, Processor_BigBomb),
            For(Tag.ColorClone, Processor_CloneBubble),
            Processor_Last);

        // These take every trigger of a bubble with their flag, whatever they then find to do.
        static TriggerBubbleProcesser For(Tag tag, Action<OnBoardBubble, TriggerBubbleInfo> act) => (bubble, info) =>
        {
            var applies = bubble.Has(tag);
            if (applies)
            {
                act(bubble, info);
            }

            return applies;
        };
    }

    /// <summary>
    /// Runs before the others: deals with whatever sits on the bubble, and bursts those that go alone.
    /// </summary>
    private bool Processor_Start(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (bubble.def.IsBlocked())
        {
            return true;
        }

        if (bubble.wing is { m_isFlying: true, m_hasTarget: true })
        {
            m_wingController.AddWanderBubble(bubble);
            return true;
        }

        if (!info.IsTouch)
        {
            RemoveBug(bubble);
        }

        if ((info.IsTouch && bubble.Has(Tag.ColorClone | Tag.Penetrable)) || CoverTakesHit(bubble, info))
        {
            return true;
        }

        ClearCloud(bubble);
        if (bubble.Has(Tag.Penetrable | Tag.Volcano | Tag.Smoke)
            || (bubble.HasColor && info.reason is Reason.MovingBooster or Reason.Volcano))
        {
            bubble.PlayBurst();
            DestroyTriggered(bubble, info);
            return true;
        }

        // Whether a touched colour bursts is decided by the shot's own trigger.
        return bubble.HasColor && info.IsTouch;
    }

    /// <summary>
    /// Spends the hit on a web, a cuttlefish or ink. Only a spirit gets through to the colour beneath.
    /// </summary>
    private bool CoverTakesHit(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var isSpirit = info.reason == Reason.Spirit;
        if (bubble.HasColor && bubble.Has(Tag.SpiderWeb))
        {
            if (info.IsTouch)
            {
                return true;
            }

            if (isSpirit)
            {
                TearWeb(bubble);
            }
        }

        if (bubble.cuttleFishState is { } cuttlefish)
        {
            if (isSpirit || cuttlefish is { cuttleFishView: null, inkViewHolder: not null })
            {
                m_effectManager.PlayInkSplashWorld(bubble.WorldPosition);
                m_cuttleFishController.Clear(bubble);
            }
            else
            {
                m_cuttleFishController.InjectInkToRandomTarget(bubble);
            }

            if (!isSpirit)
            {
                return true;
            }
        }

        var isWebbed = bubble.Has(Tag.SpiderWeb);
        if (isWebbed)
        {
            TearWeb(bubble);
        }

        return isWebbed;
    }

    private bool Processor_Fragile(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var def = bubble.def;
        var isWrongColor = def.fragileColor != BubbleDef.kNoColorIndex
            && info.arg is { HasColor: true } cause && cause.def.color != def.fragileColor;
        if (!bubble.IsFragile || isWrongColor)
        {
            return false;
        }

        def.fragile--;
        bubble.PlayBurst();
        if (info.IsTouch && LandedShot is { HasColor: true } shot)
        {
            shot.PlayBurst();
            RemoveWithView(shot);
        }

        if (bubble.IsFragile)
        {
            bubble.View.Construct();
        }
        else
        {
            Break(bubble, info);
        }

        return true;
    }

    private void Break(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        CountTouchForCombo(info);
        if (OnTriggerBubbleWillBeDestroy(bubble, info))
        {
            return;
        }

        if (bubble.Has(Tag.RandomBooster))
        {
            m_effectManager.PlayClone(bubble.boardPosition);
            ChangeToRandomBoosterBubble(bubble);
        }

        RemoveWithView(bubble);
    }

    private bool Processor_ColorBubbleMatch(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (!bubble.HasColor || bubble.def.IsBlocked())
        {
            return bubble.HasColor;
        }

        List<OnBoardBubble> group = [];
        bubble.distanceFromSource = 0;
        if (info.markBySpiritType == BubbleSpirit.SpiritType.Rocket)
        {
            group.Add(bubble);
        }
        else
        {
            m_bubbleFinder.FindMatchColor(bubble, group, OnBoardBubble.NextVersion());
        }

        if (group.Count >= kSmallestMatch || info.markBySpiritType != BubbleSpirit.SpiritType.None)
        {
            m_bubbleGame.m_levelStatistic.m_playerBubbleCauseColorMatchCount += bubble == LandedShot ? 1 : 0;
            HandOver(new ColorMatchBoardModifier(), bubble, group);
        }

        return true;
    }

    private void Processor_DirectionalLaser(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new DirectionalLaserEffect(), bubble, Gather(bubble, CellsOfBeam(bubble), IsBurstable));

    private void Processor_Lightning(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new LightningEffect(), bubble, Gather(bubble, CellsOfRow(bubble.pos.y), IsBurstable));

    private void Processor_Bomb(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new BombEffect(), bubble, Gather(bubble, CellsAround(bubble.pos), IsBurstable));

    private void Processor_BigBomb(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        HandOver(new BombEffect(), bubble, Gather(bubble, CellsOfTwoRings(bubble.pos), IsBurstable));

    private void Processor_TintBomb(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var area = Gather(bubble, CellsOfTwoRings(bubble.pos), CanBeTinted);
        bubble.isMarkedTobeRemoved = true;
        StartModifier(new TintBombEffect { sourceBubble = bubble, matchedBubble = area });
    }

    private void Processor_MatchAllColor(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        var effect = new RainbowMatchEffect();
        var group = ListPool<OnBoardBubble>.Get();
        for (int color = BubbleDef.kColorIndexStart; color < BubbleDef.kRandomColorIndex; color++)
        {
            m_bubbleFinder.FindMatchColor(bubble.pos, color, group);
            effect.AddGroup(group, color);
            group.Clear();
        }

        ListPool<OnBoardBubble>.Release(group);
        effect.bubbles.Add(new RingModifier.Data(distance: 0, bubble));
        HandOver(effect, bubble, effect.bubbles.ConvertAll(entry => entry.bubble));
    }

    private void Processor_Modified(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (bubble.def.modifiedAddState)
        {
            ShootQueue.AddPlayerColorBubble(1);
        }
        else if (ShootQueue.DecreasePlayerBubble(1, triggerEvent: true) > 0)
        {
            m_bubbleGame.m_turret.RemoveLastSlot();
        }

        PopShell(bubble, info);
    }

    private void Processor_Absort(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (info.IsTouch && !bubble.def.blackHoleCloseState && LandedShot is { } shot)
        {
            AbsortPlayerBubble(bubble, shot);
        }
    }

    private void Processor_FireSpirit(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        FreeSpirits(bubble, info, BubbleSpirit.SpiritType.FireElf);

    private void Processor_RocketSpirit(OnBoardBubble bubble, TriggerBubbleInfo info) =>
        FreeSpirits(bubble, info, BubbleSpirit.SpiritType.Rocket);

    private void Processor_CloneBubble(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (info.arg != null)
        {
            CloneBubbleColor(bubble, info.arg);
        }
        else
        {
            RemoveWithView(bubble);
        }
    }

    /// <summary>Gives a modifier its bubbles, which cannot drop until it has reached them.</summary>
    private void HandOver(AreaModifier modifier, OnBoardBubble source, List<OnBoardBubble> bubbles)
    {
        source.isMarkedTobeRemoved = true;
        modifier.sourceBubble = source;
        modifier.matchedBubble = bubbles;
        bubbles.ForEach(bubble => bubble.inModify++);
        StartModifier(modifier);
    }

    private void FreeSpirits(OnBoardBubble bubble, TriggerBubbleInfo info, BubbleSpirit.SpiritType type)
    {
        for (var i = 0; i < kSpiritsInBubble; i++)
        {
            m_spiritController.CreateSpirit(bubble.WorldPosition, type);
        }

        PopShell(bubble, info);
    }

    /// <summary>Ends a bubble that has given up what it held.</summary>
    private void PopShell(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        CountTouchForCombo(info);
        m_effectManager.PlaySoapBubbleBurstWorld(bubble.WorldPosition, withSound: true);
        DestroyTriggered(bubble, info);
    }

    private void DestroyTriggered(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (!OnTriggerBubbleWillBeDestroy(bubble, info))
        {
            RemoveWithView(bubble);
        }
    }

    private void CountTouchForCombo(TriggerBubbleInfo info) =>
        m_context.positiveBoardModifierCount += info.IsTouch ? 1 : 0;

    private void CloneBubbleColor(OnBoardBubble cloneBubble, OnBoardBubble targetBubble)
    {
        var wasNailed = cloneBubble.isNailed;
        m_effectManager.PlayClone(cloneBubble.boardPosition);
        RemoveWithView(cloneBubble);

        var def = new BubbleDef
        {
            prefabType = Kind.Color,
            pos = cloneBubble.pos,
            color = targetBubble.def.color,
            tags = cloneBubble.def.tags & Tag.Wing,
        };
        PutInVacatedCell(def, wasNailed);
    }

    private OnBoardBubble ChangeToRandomBoosterBubble(OnBoardBubble sourceBubble)
    {
        m_boardManager.DetachBubbleOnBoard(sourceBubble, keepBubbleCollider: false);
        var kind = s_randomBoosterKinds[Rng.Range(0, s_randomBoosterKinds.Length)];
        var def = new BubbleDef { prefabType = kind, pos = sourceBubble.pos };
        if (kind == Kind.DirectionalLaser)
        {
            def.rotation = DirectionalLaserController.NextRotation();
        }

        var bubble = PutInVacatedCell(def, isNailed: m_boardManager.IsAtRootRow(sourceBubble));
        (bubble.View as IBubbleIdleAnimation)?.PlayIdleAnimation();
        return bubble;
    }

    private OnBoardBubble PutInVacatedCell(BubbleDef def, bool isNailed)
    {
        var bubble = m_boardManager.CreateOnBoardBubble(def)
            ?? throw new InvalidOperationException($"The cell {def.pos} has not been vacated.");
        if (isNailed)
        {
            m_boardManager.AddToRoof(bubble);
        }

        m_boardManager.CreateOnBoardBubbleView(bubble);
        return bubble;
    }
}
