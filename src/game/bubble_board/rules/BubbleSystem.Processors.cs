/*
 * Decides what becomes of a bubble that a trigger has reached. ProcessNextTrigger hands a trigger
 * still in play to Processor_Start, which deals with blocks, wings, bugs, covers and bubbles that
 * burst alone; what it lets through goes down m_bubbleProcessor until a processor answers true.
 * RegiesterProcessor fills that list when the system is created, and its order is a rule of play.
 * A broken shell is removed at once, while a colour match goes to a modifier that works on after
 * the trigger is done.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// What a trigger does. Each processor answers whether it has dealt with the trigger; the first that has ends it.
public sealed partial class BubbleSystem
{
    /// <summary>
    /// A group of 3 bursts and a group of 2 stays, unless a spirit marked the trigger.
    /// </summary>
    private const int kSmallestMatch = 3;
    private const int kSpiritsInBubble = 3;

    private readonly List<TriggerBubbleProcesser> m_bubbleProcessor = [];

    public delegate bool TriggerBubbleProcesser(OnBoardBubble boardGridBubble, TriggerBubbleInfo info);

    /// <summary>The turn's shot, for as long as it sits on the board.</summary>
    private OnBoardBubble? LandedShot =>
        m_context.playerBubble?.onBoardBubble is { isMarkedTobeRemoved: false } shot ? shot : null;

    /// <summary>
    /// Closes the list, so that the search in ProcessNextTrigger finds a taker even for a bubble
    /// that nothing before it claims.
    /// </summary>
    private static bool Processor_Last(OnBoardBubble bubble, TriggerBubbleInfo info) => true;

    private void RegiesterProcessor()
    {
        m_bubbleProcessor.Clear();
        // Order matters: a fragile bubble spends the hit before colours are matched, and since
        // Processor_ColorBubbleMatch answers true for a bubble with a colour, the tag entries
        // after it see only colourless ones.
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
            // Read before the action runs, so that nothing it does to the bubble's tags can alter
            // the answer.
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

        // A bubble still flying to its target does not burst; it joins the wanderers, and the turn
        // cannot end while there are any.
        if (bubble.wing is { m_isFlying: true, m_hasTarget: true })
        {
            m_wingController.AddWanderBubble(bubble);
            return true;
        }

        // The bug goes before the covers are asked, so even a hit that a web absorbs removes it. A
        // mere touch leaves it.
        if (!info.IsTouch)
        {
            RemoveBug(bubble);
        }

        if ((info.IsTouch && bubble.Has(Tag.ColorClone | Tag.Penetrable)) || CoverTakesHit(bubble, info))
        {
            return true;
        }

        ClearCloud(bubble);
        // Both reasons belong to one pattern under the colour test: a coloured bubble reached by a
        // fireball or a volcano bursts alone, with no search for a match.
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
        // A touch on a webbed colour is spent and leaves the web whole, while a spirit tears the
        // web and goes on.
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
            // Ink without a cuttlefish view is cleared by whatever gets this far. A cuttlefish
            // with its view is cleared only by a spirit; other hits make it send ink to a random
            // target.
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

        // Asked only now, as a spirit may have torn the web of a coloured bubble above. An effect
        // that reaches a webbed colour tears the web here and is spent on it.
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
        // A wrong colour takes a colour set on the shell and a cause with a different one. A
        // trigger without a cause, or with a colourless one, still counts as a hit.
        var isWrongColor = def.fragileColor != BubbleDef.kNoColorIndex
            && info.arg is { HasColor: true } cause && cause.def.color != def.fragileColor;
        if (!bubble.IsFragile || isWrongColor)
        {
            return false;
        }

        def.fragile--;
        bubble.PlayBurst();
        // LandedShot is null once the shot's own trigger has started a match, because HandOver
        // marks the source for removal. The shot is then left to that modifier; otherwise a
        // coloured shot is spent on the shell.
        if (info.IsTouch && LandedShot is { HasColor: true } shot)
        {
            shot.PlayBurst();
            RemoveWithView(shot);
        }

        // Asked again after the decrement: if still fragile, the view is rebuilt for the new
        // count, and if not, this was the last hit.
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

    /// <summary>
    /// Ends a bubble whose shell is used up, unless OnTriggerBubbleWillBeDestroy answers true,
    /// which leaves it in place here.
    /// </summary>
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
        // A rocket spirit takes just the bubble it marked, without its neighbours of the same
        // colour.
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
            // Counted before HandOver, which marks the source for removal and so makes LandedShot
            // null; after it the comparison would fail for the shot.
            m_bubbleGame.m_levelStatistic.m_playerBubbleCauseColorMatchCount += bubble == LandedShot ? 1 : 0;
            HandOver(new ColorMatchBoardModifier(), bubble, group);
        }

        return true;
    }

    private void DestroyTriggered(OnBoardBubble bubble, TriggerBubbleInfo info)
    {
        if (!OnTriggerBubbleWillBeDestroy(bubble, info))
        {
            RemoveWithView(bubble);
        }
    }

    /// <summary>
    /// UpdateCombo asks only whether the count is above 0: a turn that breaks two touched bubbles
    /// adds 2 here, yet raises the combo by 1.
    /// </summary>
    private void CountTouchForCombo(TriggerBubbleInfo info) =>
        m_context.positiveBoardModifierCount += info.IsTouch ? 1 : 0;
}
