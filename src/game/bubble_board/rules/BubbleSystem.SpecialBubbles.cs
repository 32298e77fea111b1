using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// The processors of the bubbles that do something of their own when they are triggered.
public sealed partial class BubbleSystem
{
    private static readonly Kind[] s_randomBoosterKinds =
        [Kind.Bomb, Kind.Lightning, Kind.DirectionalLaser, Kind.LittleSpirit, Kind.Spirit];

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
